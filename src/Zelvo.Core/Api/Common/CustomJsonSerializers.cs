using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.Core.Api.Common;

public class CustomJsonSerializers
{
    /// <summary>Writes any value as its text, in the invariant culture; it cannot read.</summary>
    public class AsString : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue(value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value?.ToString());

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotImplementedException();
    }
}
