using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// For a field where the server sends an empty array when it has no record: an array is read and dropped and the
/// field gets a new default record; an object is read as usual.
/// </summary>
public class ArrayToObjectConverter<T> : CustomCreationConverter<T> where T : new()
{
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.StartArray)
        {
            reader.Skip();
            return Create(objectType);
        }

        if (reader.TokenType == JsonToken.Null)
            return null;
        var value = Create(objectType);
        serializer.Populate(reader, value!);
        return value;
    }

    public override T Create(Type objectType) => new();
}
