using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Zelvo.Core.Storage;

/// <summary>The tutorial's progress, kept encrypted under "TutorialData"; logout resets it.</summary>
public sealed class TutorialData : SavableObject<TutorialData>
{
    public enum SubStage
    {
        Assigned = 0,
        Visited = 1,
        Accepted = 2,
        Finished = 3,
        Rewarded = 4,
        Aborted = 5,
    }

    public const string Key = "TutorialData";

    public int stage;
    public SubStage subStage;

    /// <summary>-1 while the stage keeps no task count.</summary>
    public int tasksDone = -1;
    public int tasksCount;

    [JsonProperty(Order = 1)]
    public override string SerializableName => Key;

    /// <summary>
    /// The stored record read over a new one at <paramref name="newStage"/> (the signed-in user's step): a key the
    /// stored text lacks keeps the new record's value, so a record without its stage keeps the user's.
    /// </summary>
    public static TutorialData Load(int newStage) => EncryptedSave.getObject(Key, () => new TutorialData { stage = newStage });

    [JsonIgnore]
    public bool hasTasks
    {
        get => tasksDone != -1;
        set
        {
            if (!value)
                tasksDone = -1;
            else if (tasksDone == -1)
                tasksDone = 0;
        }
    }

    private bool? storedHasTasks;

    /// <summary>
    /// The stored flag, written last; when read it is kept until the whole record is in and then applied over
    /// "tasksDone", wherever it stood in the text. A record without it keeps its count.
    /// </summary>
    [JsonProperty("hasTasks", Order = 2)]
    private bool StoredHasTasks
    {
        get => hasTasks;
        set => storedHasTasks = value;
    }

    [OnDeserialized]
    private void ApplyStoredHasTasks(StreamingContext context)
    {
        if (storedHasTasks is { } value)
            hasTasks = value;
        storedHasTasks = null;
    }
}
