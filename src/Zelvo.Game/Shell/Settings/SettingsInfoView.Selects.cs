using System.Globalization;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;

namespace Zelvo.Game.Shell.Settings;

public sealed partial class SettingsInfoView
{
    /// <summary>A birth date typed as a Persian calendar day, month and year, sent as unix seconds of local midnight.</summary>
    public sealed class BirthSelect
    {
        private static readonly PersianCalendar Calendar = new();

        public TextInput? Day;
        public TextInput? Month;
        public TextInput? Year;

        private static TimeZoneInfo Zone => ClientCore.IsStarted ? ClientCore.Engine.Host.Clock.TimeZone : TimeZoneInfo.Local;

        /// <summary>Unix seconds of the date; 0 when it cannot be read or does not exist.</summary>
        public int GetData()
        {
            try
            {
                var local = Calendar.ToDateTime(Parse(Year), Parse(Month), Parse(Day), 0, 0, 0, 0);
                var offset = Zone.GetUtcOffset(local);
                return (int)new DateTimeOffset(local, offset).ToUnixTimeSeconds();
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                return 0;
            }
        }

        public void SetData(int time)
        {
            if (time < 1000)
                return;
            var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), Zone).DateTime;
            Day?.SetTextWithoutNotify(Calendar.GetDayOfMonth(local).ToString(CultureInfo.InvariantCulture));
            Month?.SetTextWithoutNotify(Calendar.GetMonth(local).ToString(CultureInfo.InvariantCulture));
            Year?.SetTextWithoutNotify(Calendar.GetYear(local).ToString(CultureInfo.InvariantCulture));
        }

        // Persian and Arabic-Indic digits count as the digits they are.
        private static int Parse(TextInput? field) => Toolkit.Digits.ReadWhole(field?.Text) ?? throw new FormatException("not a whole number");
    }

    /// <summary>The two toggles of the manager's sex: 0 for man, 1 for woman.</summary>
    public sealed class SexSelect
    {
        public Toggle? Man;
        public Toggle? Woman;

        public int GetData() => Man?.IsOn == true ? 0 : 1;

        public void SetData(int sex)
        {
            if (sex != 0)
                Woman?.SetIsOnWithoutNotify(true);
            else
                Man?.SetIsOnWithoutNotify(true);
            if (sex != 0)
                Man?.SetIsOnWithoutNotify(false);
            else
                Woman?.SetIsOnWithoutNotify(false);
        }
    }
}
