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

    public int stage;
    public SubStage subStage;
    public int tasksDone;
    public int tasksCount;

    public override string SerializableName => "TutorialData";
}
