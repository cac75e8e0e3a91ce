/*
 * Builds a popup whose three wheels edit a shared DateSelectionUI, which holds the chosen indexes
 * and does the clamping. An arrow or a scroll passes a new index to that state and then repaints,
 * which rebuilds all three wheels from it. The request button only hides the popup and calls back;
 * the caller reads the date from the state. A caller that changes the state itself must call the
 * returned repaint for the wheels to follow.
 */
using System.Globalization;
using Material.Icons;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Common;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Club.Finance;

/// <summary>The day picker: year, month and day wheels turned by their arrows or the mouse wheel, and the request button.</summary>
public static class DatePickerLayout
{
    public const string Name = "DateSelection";

    /// <param name="choice">The wheels' state.</param>
    /// <param name="request">Asks for the chosen day; the picker hides first.</param>
    public static Node Build(DateSelectionUI choice, Action request, out Action repaint)
    {
        // Declared before the frame exists because the close and request handlers capture it; it
        // is assigned by the time either can be pressed.
        Node? popup = null;
        // The wheels are rebuilt together since one choice can alter another: going from Persian
        // month 6 to 7 cuts the day wheel from 31 entries to 30.
        var wheels = ClubParts.Repainting("Wheels", paint =>
        {
            // The culture only matters for Gregorian wheels; Persian month names come from the
            // game's texts.
            var months = choice.MonthNames(Texts.Language == "Arabic" ? new CultureInfo("ar-EG") : CultureInfo.InvariantCulture);
            string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
            return Row(
                    Wheel("Year", choice.YearIndex, DateSelectionUI.Years, i => Number(choice.FirstYear + i), i => { choice.SelectYear(i); paint(); }),
                    Wheel("Month", choice.MonthIndex, 12, i => months[i], i => { choice.OnMonthSelected(i); paint(); }),
                    Wheel("Day", choice.DayIndex, choice.DayCount, i => Number(i + 1), i => { choice.SelectDay(i); paint(); }))
                .Spacing(12).KeepDirection().Fill();
        }, out repaint);
        popup = Popups.PopupFrame(Name, "SelectDay", 600, 400, () =>
            {
                Zelvo.Core.Helpers.Log.Info("Close Date popup");
                popup!.SetActive(false);
            },
            wheels.Grow(),
            Buttons.PrimaryButton("SelectDay", () =>
            {
                popup!.SetActive(false);
                request();
            }).Named("RequestButton").Height(Theme.Space.ButtonHeight));
        return popup;
    }

    /// <summary>One wheel: the chosen value in the band, its neighbours faded above and below.</summary>
    private static Node Wheel(string name, int index, int count, Func<int, string> text, Action<int> select)
    {
        // A neighbour beyond either end gets empty text rather than no node, so the band stays in
        // place.
        Node Entry(string entry, int at, bool chosen) => Styled.Words(at >= 0 && at < count ? text(at) : "", chosen ? Theme.Type.Heading : Theme.Type.Body,
                chosen ? FontWeight.Bold : FontWeight.Regular, chosen ? Theme.Colors.Text : Theme.Colors.Muted)
            .Setup<Label>(l => l.Align = TextAlign.Center).Named(entry).Height(40);
        return Column(
                Buttons.IconButton(MaterialIconKind.ChevronUp, () => select(Math.Max(0, index - 1))).Named("Up").Height(36),
                Entry("Previous", index - 1, false),
                Node("Band", new Box { Color = Theme.Colors.Selected, CornerRadius = Theme.Corner.Row }, Entry("Chosen", index, true).Fill()).Height(48),
                Entry("Next", index + 1, false),
                Buttons.IconButton(MaterialIconKind.ChevronDown, () => select(Math.Min(count - 1, index + 1))).Named("Down").Height(36))
            .Spacing(6).Padding(8).Named(name)
            .Add(new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row }, new WheelTurn { Index = index, Count = count, Select = select })
            .Grow();
    }

    /// <summary>The mouse wheel turns a wheel by one entry per notch.</summary>
    private sealed class WheelTurn : Component, IScrollHandler
    {
        /// <summary>
        /// Index and Count are those of the current paint; a selection repaints and puts a new
        /// component in place.
        /// </summary>
        public int Index;
        public int Count;
        public Action<int> Select = _ => { };

        public void OnScroll(PointerEvent e)
        {
            if (e.ScrollDelta.Y == 0)
                return;
            // Only the sign of the movement counts: at index 3, a positive Y selects 2 and a
            // negative one 4, held within the wheel's ends.
            Select(Math.Clamp(Index + (e.ScrollDelta.Y > 0 ? -1 : 1), 0, Count - 1));
        }
    }
}
