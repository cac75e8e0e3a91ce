namespace Zelvo.Game.Community.Support;

/// <summary>A ticket's category; the drop-down's options are these names, shown by their localised captions.</summary>
public enum IssueCategory
{
    Other = 0,
    PaymentProblem = 1,
    PenaltyProblem = 2,
    Help = 3,
}
