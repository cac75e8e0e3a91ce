using System.Numerics;
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Help;

/// <summary>
/// One question of a topic that opens to its answer below it. Its arrow points down while closed and turns over
/// at each click.
/// </summary>
public class HelpExpander : Component
{
    public const float ClosedAngle = -90;

    public Label? Question;
    public Label? Answer;
    public Node? Arrow;
    public Node? questionParent;

    public bool IsOpen => Answer is { Node.ActiveSelf: true };

    /// <summary>Fills the question and its answer, closed.</summary>
    public void Fill(string question, string answer)
    {
        if (Question != null)
            Question.Text = question;
        if (Answer != null)
        {
            Answer.Text = answer;
            Answer.Node.SetActive(false);
        }

        TurnArrow(ClosedAngle);
        SetHeights();
    }

    public void OnClick()
    {
        if (Answer == null)
            return;
        var open = !Answer.Node.ActiveSelf;
        Answer.Node.SetActive(open);
        TurnArrow(-(Arrow?.LocalEuler.Z ?? ClosedAngle));
        Sfx.Play(s => open == OpensWithStart ? s.DragPlayerStart : s.DragPlayerRelease);
    }

    /// <summary>Whether the opening click plays the start sound; a search row plays it on closing.</summary>
    protected virtual bool OpensWithStart => true;

    /// <summary>Both labels wrap and take their text again, so their heights follow it.</summary>
    public void SetHeights()
    {
        foreach (var label in new[] { Question, Answer })
        {
            if (label == null)
                continue;
            label.Wrap = true;
            var text = label.Text;
            label.Text = "";
            label.Text = text;
        }
    }

    protected override void OnShown()
    {
        if (!IsOpen)
            TurnArrow(ClosedAngle);
    }

    private void TurnArrow(float angle)
    {
        if (Arrow != null)
            Arrow.LocalEuler = new Vector3(0, 0, angle);
    }

    /// <summary>An expander node; <typeparamref name="T"/> is the expander or a search row.</summary>
    public static Node Build<T>(string name, out T expander) where T : HelpExpander, new()
    {
        var row = new T();
        expander = row;
        var button = new Button();
        button.OnClick.Listen(row.OnClick);
        var answer = CommunityParts.Wrapped("Answer", "", Theme.Type.Body, Theme.Colors.Muted).Out<Label>(out row.Answer).Hidden();
        var arrow = Node("Arrow", new Icon { Kind = MaterialIconKind.ChevronRight, Color = Theme.Colors.Muted }).Size(22, 22);
        row.Arrow = arrow;
        var line = Row(CommunityParts.Wrapped("Question", "", Theme.Type.Body).Out<Label>(out row.Question).Grow(), arrow)
            .Named("questionParent").Spacing(8).Align(Align.Start, Align.Center).Add(new Box { Color = Color.Clear }, button).FitContent();
        row.questionParent = line;
        return Column(line, answer).Named(name).Spacing(8).Padding(new Padding(12, 10, 12, 10))
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, row).FitContent();
    }
}
