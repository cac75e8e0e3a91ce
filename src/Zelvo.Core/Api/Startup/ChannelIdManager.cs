namespace Zelvo.Core.Api.Startup;

/// <summary>The notification channels: the app's own, and those the server lists.</summary>
public partial class ChannelIdManager
{
    /// <summary>The app's own channels.</summary>
    public static readonly IReadOnlyList<NotiFicationChannel> InternalChannels = [new() { id = "General" }];

    public class NotiFicationChannel
    {
        public string? id;
        public string? name;
        public string? desc;
        public int importance = 3;
    }
}
