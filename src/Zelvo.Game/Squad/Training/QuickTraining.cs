/*
 * Keeps the rows' ticks, the four line toggles, the counters and the id list in step, and sends
 * the ticked ids for training. A tick by hand comes in through OnTicked and a line toggle through
 * SelectLine; both end in AmountPlayerSelcted, which recounts from the rows and has
 * ThereISPlayerForTrain settle the error and the send button. Request sends the ids with
 * TrainingView's Time, and ClearWhenBack unticks once OnObjectChange has received squad data. The
 * moving flag and the per-line flags stop row and toggle changes from setting each other off.
 */
using System.Collections;
using System.Globalization;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// Quick training: tick players one by one or a whole line at once, pick one duration, and send; the server trains
/// each in a skill of its choice. The counts follow every tick, and the page says when nobody can be trained.
/// </summary>
public sealed class QuickTraining : TrainingSquadTable<TrainingRow>
{
    /// <summary>
    /// The position names the switches by line match; a new line needs a case in each of them. A
    /// ticked player of another position counts in totalSelected and PlayerIds but in no line.
    /// </summary>
    public static readonly string[] Lines = ["GK", "DF", "MD", "ST"];

    public QuickTrainTimeView? TrainingView;
    public Toggle? GkToggle;
    public Toggle? DfToggle;
    public Toggle? MdToggle;
    public Toggle? StToggle;
    public int totalSelected;
    public int gkSelected;
    public int dfSelected;
    public int mdSelected;
    public int StSelceted;

    /// <summary>Per line: whether its toggle's handler may tick rows; cleared while the page moves the toggle itself.</summary>
    public bool AllGk = true;
    public bool AllDf = true;
    public bool AllMd = true;
    public bool allSt = true;
    public int amountPlayerCanTrain;
    public List<string> PlayerIds = [];
    public bool requstIsBack;
    public Label? playersselectedLabel;
    public Label? GkPlayerSelcted;
    public Label? DfPlayerSelcted;
    public Label? MdPlayerSelcted;
    public Label? StPlayerSelcted;
    public TrainingRow? newTableRow;
    public Node? ErrorObject;
    public Label? ErrorLabel;
    public Node? RequestButton;
    public Node? PersonalTrainTable;

    /// <summary>The squad's averages beside a result; faded out on the way back to the list.</summary>
    public Group? TeamTrainTable;
    public Button? ExtraTimeButton;
    public Node? ExtraTimeButtonHint;

    /// <summary>
    /// Set while SelectLine writes rows, so that neither OnTicked nor a second SelectLine runs in
    /// the middle of it.
    /// </summary>
    private bool moving;

    public Toggle? LineToggle(string line) => line switch
    {
        "GK" => GkToggle,
        "DF" => DfToggle,
        "MD" => MdToggle,
        "ST" => StToggle,
        _ => null,
    };

    protected override void Awake()
    {
        ErrorObject?.SetActive(false);
        RequestButton?.SetActive(true);
        // The handlers drop the event's value, since SelectLine reads IsOn from the toggle itself.
        GkToggle?.OnValueChanged.Listen(_ => SelectAllGKs());
        DfToggle?.OnValueChanged.Listen(_ => SelectAllDFs());
        MdToggle?.OnValueChanged.Listen(_ => SelectAllMDs());
        StToggle?.OnValueChanged.Listen(_ => SelectAllSTs());
    }

    public void SelectAllGKs() => SelectLine("GK");

    public void SelectAllDFs() => SelectLine("DF");

    public void SelectAllMDs() => SelectLine("MD");

    public void SelectAllSTs() => SelectLine("ST");

    public int SelectedIn(string line) => line switch
    {
        "GK" => gkSelected,
        "DF" => dfSelected,
        "MD" => mdSelected,
        "ST" => StSelceted,
        _ => 0,
    };

    private void AddSelected(string line, int amount)
    {
        switch (line)
        {
            case "GK": gkSelected += amount; break;
            case "DF": dfSelected += amount; break;
            case "MD": mdSelected += amount; break;
            case "ST": StSelceted += amount; break;
        }
    }

    public Label? SelectedLabel(string line) => line switch
    {
        "GK" => GkPlayerSelcted,
        "DF" => DfPlayerSelcted,
        "MD" => MdPlayerSelcted,
        "ST" => StPlayerSelcted,
        _ => null,
    };

    private bool MayTick(string line) => line switch
    {
        "GK" => AllGk,
        "DF" => AllDf,
        "MD" => AllMd,
        "ST" => allSt,
        _ => false,
    };

    private void SetMayTick(string line, bool value)
    {
        switch (line)
        {
            case "GK": AllGk = value; break;
            case "DF": AllDf = value; break;
            case "MD": AllMd = value; break;
            case "ST": allSt = value; break;
        }
    }

    public override void OnObjectChange(object? data)
    {
        if (data is not Core.Api.Players.UserPlayer[])
            return;
        PersonalTrainTable?.SetActive(false);
        // Releases ClearWhenBack, whichever load or training brought the squad.
        requstIsBack = true;
        base.OnObjectChange(data);
    }

    /// <summary>A line toggle switched by the manager ticks or unticks the line's trainable players.</summary>
    private void SelectLine(string line)
    {
        if (moving || !MayTick(line) || LineToggle(line) is not { } toggle)
            return;
        var on = toggle.IsOn;
        moving = true;
        // Trained and injured players are skipped in both directions, so switching a line off
        // leaves their ticks as they were.
        foreach (var row in Rows.Where(r => r.Player!.PositionName == line && r.Player.istrained == 0 && r.Player.injury <= 0))
            row.ToggleState = on;
        moving = false;
        AmountPlayerSelcted();
    }

    /// <summary>
    /// Rebuilds the counts and ids from nothing, so no earlier tick lingers: ticked GK, GK and ST
    /// give totalSelected 3, gkSelected 2 and StSelceted 1. Each row must already hold its player.
    /// </summary>
    public void AmountPlayerSelcted()
    {
        PlayerIds = [];
        totalSelected = 0;
        amountPlayerCanTrain = 0;
        gkSelected = dfSelected = mdSelected = StSelceted = 0;
        foreach (var row in Rows)
        {
            if (row.ToggleState)
            {
                totalSelected++;
                PlayerIds.Add(row.Player!.id.ToString(CultureInfo.InvariantCulture));
                AddSelected(row.Player.PositionName, 1);
            }

            // Counted whether ticked or not: this tells if anybody is left to train, not who is
            // chosen.
            if (row.Player!.istrained == 0)
                amountPlayerCanTrain++;
        }

        if (playersselectedLabel != null)
            playersselectedLabel.Text = Number(totalSelected);
        foreach (var line in Lines)
        {
            if (SelectedLabel(line) is { } label)
                label.Text = Number(SelectedIn(line));
        }

        ThereISPlayerForTrain();
    }

    /// <summary>Says both ways whether anybody can train: a new day or a reload can bring players back.</summary>
    public void ThereISPlayerForTrain()
    {
        var nobody = amountPlayerCanTrain == 0;
        ErrorObject?.SetActive(nobody);
        // An open result table keeps the send button hidden; a missing table counts as closed.
        RequestButton?.SetActive(!nobody && PersonalTrainTable?.ActiveSelf != true);
        if (nobody && ErrorLabel != null)
            ErrorLabel.Text = Texts.Get("CantTrainAnyOne") ?? "";
    }

    public void Request(LoadingButtonView loading)
    {
        // Missing time data and no time left both end here: nothing is sent, the extra-time
        // button's click is raised in the manager's place, and the busy state is ended by hand
        // because no reply will end it.
        if (InstanceManager.Instance?.trainTimeData is not { remainTotalTrainTime: > 0 })
        {
            ExtraTimeButton?.OnClick.Invoke();
            ExtraTimeButtonHint?.SetActive(true);
            loading.HideLoading();
            return;
        }

        // Lowered before sending, so that squad data arriving during the call still counts and
        // ClearWhenBack does not wait for the next.
        requstIsBack = false;
        var time = (TrainingView?.Time ?? 0).ToString(CultureInfo.InvariantCulture);
        myController?.QuickTrain(string.Join(",", PlayerIds), time, loading.HideLoading);
        StartRoutine(ClearWhenBack());
    }

    public void Back()
    {
        // The table closes before the recount below, because ThereISPlayerForTrain looks at it and
        // has the last word on the send button.
        PersonalTrainTable?.SetActive(false);
        if (TeamTrainTable != null)
            TeamTrainTable.Alpha = 0;
        RequestButton?.SetActive(true);
        foreach (var row in Rows)
            row.Check?.SetIsOnWithoutNotify(false);
        ClearLines();
        AmountPlayerSelcted();
    }

    protected override void Paint(TrainingRow row, Core.Api.Players.UserPlayer player)
    {
        row.SetData(player);
        row.Ticked = OnTicked;
    }

    protected override void AfterPaint()
    {
        // New data starts with the line toggles off; the recount then follows whatever ticks the
        // rows hold.
        ClearLines();
        AmountPlayerSelcted();
    }

    /// <summary>A tick by hand: the counts follow, and the line toggle shows whether any of its line is ticked.</summary>
    private void OnTicked(TrainingRow row)
    {
        if (moving)
            return;
        newTableRow = row;
        AmountPlayerSelcted();
        var line = row.Player!.PositionName;
        if (LineToggle(line) is not { } toggle)
            return;
        // The page moves the toggle itself: its handler must not tick the rest of the line.
        SetMayTick(line, false);
        // Needs the fresh recount: unticking one of two ticked DF players leaves 1 and the toggle
        // on, unticking the other gives 0 and turns it off.
        toggle.IsOn = SelectedIn(line) > 0;
        SetMayTick(line, true);
    }

    /// <summary>
    /// QuickTrain announces the squad only after a success with results, so after a refusal the
    /// ticks stay until squad data next arrives.
    /// </summary>
    private IEnumerator ClearWhenBack()
    {
        while (!requstIsBack)
            yield return null;
        foreach (var row in Rows)
            row.Check?.SetIsOnWithoutNotify(false);
        ClearLines();
        AmountPlayerSelcted();
    }

    /// <summary>
    /// Moves the toggles without notifying, so SelectLine does not run and the rows keep their
    /// ticks; callers recount afterwards.
    /// </summary>
    private void ClearLines()
    {
        foreach (var line in Lines)
            LineToggle(line)?.SetIsOnWithoutNotify(false);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
