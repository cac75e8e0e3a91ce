using Zelvo.Engine.Animation;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.MatchDay.Clips.Murkel;

/// <summary>
/// The clip's goal, substitution and card calls. Each call only latches its text; after the frame's updates the
/// latched notices go out once each, goal first, then substitution, then card, so several calls of one kind in a
/// long frame make one notice with the last text.
/// </summary>
public sealed class MurkelEventHandler : Component
{
    public const string GoalFunction = "OnGoalEvent", SubstituteFunction = "OnSubstituteEvent", CardFunction = "OnCardEvent";

    private MurkelHandler? onGoal;
    private MurkelHandler? onSubstitute;
    private MurkelHandler? onCard;
    private bool goalLatched;
    private bool substituteLatched;
    private bool cardLatched;
    private string goalArgs = "";
    private string substituteArgs = "";
    private string cardArgs = "";

    public event MurkelHandler OnGoal { add => Add(ref onGoal, value); remove => onGoal -= value; }

    public event MurkelHandler OnSubstitute { add => Add(ref onSubstitute, value); remove => onSubstitute -= value; }

    public event MurkelHandler OnCard { add => Add(ref onCard, value); remove => onCard -= value; }

    /// <summary>The clip player beside it calls the clip's timed functions by name.</summary>
    protected override void Awake()
    {
        if (Get<ClipPlayer>() is { } player)
            player.EventFired += Call;
    }

    public void Call(ClipEvent e)
    {
        switch (e.Name)
        {
            case GoalFunction:
                OnGoalEvent(e.Argument);
                break;
            case SubstituteFunction:
                OnSubstituteEvent(e.Argument);
                break;
            case CardFunction:
                OnCardEvent(e.Argument);
                break;
        }
    }

    public void OnGoalEvent(string? args) => (goalArgs, goalLatched) = (args ?? "", true);

    public void OnSubstituteEvent(string? args) => (substituteArgs, substituteLatched) = (args ?? "", true);

    public void OnCardEvent(string? args) => (cardArgs, cardLatched) = (args ?? "", true);

    protected override void LateUpdate() => Flush();

    /// <summary>Sends the latched notices; the scene does it after every frame's updates.</summary>
    public void Flush()
    {
        if (goalLatched)
        {
            goalLatched = false;
            InvokeHandler(onGoal, goalArgs);
        }

        if (substituteLatched)
        {
            substituteLatched = false;
            InvokeHandler(onSubstitute, substituteArgs);
        }

        if (cardLatched)
        {
            cardLatched = false;
            InvokeHandler(onCard, cardArgs);
        }
    }

    public static void InvokeHandler(MurkelHandler? handle, string args) => handle?.Invoke(args);

    // A handler that is already listening is not added twice.
    private static void Add(ref MurkelHandler? list, MurkelHandler handler)
    {
        if (list?.GetInvocationList().Contains(handler) != true)
            list += handler;
    }
}
