using Zelvo.Core.Localization;

namespace Zelvo.Core.Api.Startup;

/// <summary>
/// The notification channels: the app's own three, and those the server lists. A desktop has no channels of its own,
/// so creating one only adds it to <see cref="Created"/>.
/// </summary>
public static class ChannelIdManager
{
    private static readonly List<NotiFicationChannel> created = [];

    /// <summary>The app's own channels.</summary>
    public static readonly IReadOnlyList<NotiFicationChannel> InternalChannels =
    [
        new LocalisedNotiFicationChannel { id = "LiveMatch", nameKey = "LiveReport" },
        new LocalisedNotiFicationChannel { id = "General", nameKey = "General" },
        new LocalisedNotiFicationChannel { id = "Sponsor", nameKey = "sponsor_reward" },
    ];

    /// <summary>The channels of the last successful channel reply.</summary>
    public static NotiFicationChannel[]? ServerChannels { get; set; }

    /// <summary>The channels created in this process, one per id, with the name they had when created.</summary>
    public static IReadOnlyList<NotiFicationChannel> Created => created;

    /// <summary>Asks the server for its channels, then creates all channels, also when the reply failed.</summary>
    public static void GetServerChannels() =>
        new NotficationChannelIdsRequest().SendRequest().Done(reply =>
        {
            if (reply.Successful)
                ServerChannels = (reply as NotficationChannelIdsResponse)?.data;
            CreateChannels();
        });

    public static void CreateChannels()
    {
        foreach (var channel in InternalChannels)
            CreateChannelNative(channel.id, channel.name, channel.desc, channel.importance);
        foreach (var channel in ServerChannels ?? [])
            CreateChannelNative(channel.id, channel.name, channel.desc, channel.importance);
    }

    public static void CreateChannelNative(string? id, string? name, string? description, int importance)
    {
        if (string.IsNullOrEmpty(id) || created.Exists(c => c.id == id))
            return;
        created.Add(new NotiFicationChannel { id = id, name = name, desc = description, importance = importance });
    }

    internal static void Forget()
    {
        created.Clear();
        ServerChannels = null;
    }

    public class NotiFicationChannel
    {
        public string? id;
        public int importance = 3;

        public virtual string? name { get; set; }

        public virtual string? desc { get; set; }
    }

    /// <summary>A channel whose name and description are texts of the current language.</summary>
    public class LocalisedNotiFicationChannel : NotiFicationChannel
    {
        public string? nameKey;
        public string? descKey;

        public override string? name
        {
            get => nameKey == null ? null : Texts.Get(nameKey);
            set { }
        }

        public override string? desc
        {
            get => descKey == null ? null : Texts.Get(descKey);
            set { }
        }
    }
}
