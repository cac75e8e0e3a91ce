/*
 * Copies a player record into the row's widgets and recolours the row when it is selected. Awake
 * must find RowBackground already set, since it takes the unselected colour from it. SetData then
 * fills the texts, bars and marks and stores the position colour, which SetSelected later paints
 * on the background. Widgets left null are skipped, so different layouts can share this code.
 */
using System.Globalization;
using System.Reflection;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit.Tables;
using Zelvo.Game.Toolkit.Widgets;

namespace Zelvo.Game.Toolkit.Players;

/// <summary>
/// One player in a table: position, number, name, power, the three bars, form, age, talent, price, date, cards and
/// injury. Every widget is optional but the position, name and background. Selected, it takes the position colour.
/// </summary>
public class FilteredTableRow : BaseTableRow<UserPlayer>
{
    public static readonly Color BarRed = Of(223, 11, 49);
    public static readonly Color BarOrange = Of(222, 90, 15);
    public static readonly Color BarYellowGreen = Of(168, 224, 13);
    public static readonly Color BarGreen = Of(92, 225, 12);

    public Label? ShirtNumber;
    public Label? Position;
    public Label? PlayerName;
    public Image? Energy;
    public Label? Power;
    public Image? powerBar;
    public Image? Form;
    public Graphic? Background;
    public Label? Age;
    public Label? Talent;
    public Image? ConfidenceBar;
    public Label? Location;
    public PriceUI? Price;
    public Label? Team;
    public Label? Date;
    public Graphic? Yellow1;
    public Label? YellowNum;
    public Graphic? Red;
    public Graphic? injured;
    public bool IsSetLabelsToWhite;
    public Color SelectedColor;
    public Color DefaultColor;
    public List<Label>? Labels;
    public long id;
    public UserPlayer? PlayerData;

    /// <summary>The sprite name of the form mark shown last.</summary>
    public string? FormSprite { get; private set; }

    public override long MyID() => id;

    protected override void Awake()
    {
        DefaultColor = RowBackground?.Color ?? DefaultColor;
        // Labels that are white at this point stay out of the list, so deselecting the row does
        // not turn them black. A list supplied beforehand is used as it is.
        if (IsSetLabelsToWhite && Labels == null)
            Labels = LabelMembers().Where(l => l.Color != Color.White).ToList();
    }

    /// <summary>The row's label members, its own and inherited, that are present.</summary>
    private IEnumerable<Label> LabelMembers() =>
        GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(Label).IsAssignableFrom(f.FieldType))
            .Select(f => f.GetValue(this) as Label).OfType<Label>();

    public override void SetData(UserPlayer record)
    {
        id = record.id;
        PlayerData = record;
        if (Position != null)
            Position.Text = record.PositionName;
        if (PlayerName != null)
            PlayerName.Text = record.name ?? "";
        if (Background != null)
            Background.Color = record.PositionColor;
        // Only stored here: a row that is already selected shows the new colour at the next
        // SetSelected(true).
        SelectedColor = record.PositionColor;

        SetText(ShirtNumber, record.shirtnumber.ToString(CultureInfo.InvariantCulture));
        SetBar(Energy, record.cond / 100);
        SetText(Power, PowerFigure.Text(record.OveralPower));
        SetBar(powerBar, record.power / 100);
        if (Form != null)
        {
            // The sprite number runs against the form value: form 1 gives Form5 and form 5 gives
            // Form1. The name is kept even when the node is in no scene, but the picture is loaded
            // only inside one.
            FormSprite = "Form" + (6 - record.form).ToString(CultureInfo.InvariantCulture);
            if (Node.Scene != null)
                Form.Picture = ToolkitArt.Sprite(Engine.Assets, ToolkitArt.SpritesAtlas, FormSprite);
        }

        SetText(Age, record.age.ToString(CultureInfo.InvariantCulture));
        SetText(Talent, record.talent.ToString(CultureInfo.InvariantCulture));
        SetBar(ConfidenceBar, record.confidence / 100);
        SetText(Location, record.location ?? "");
        Price?.SetData(record.coin_price, record.diamond_price);
        SetText(Date, DateTimeUtility.UnixTimeStampToPersianDate(record.time));

        // One yellow card shows the mark alone, and two or more show the figure beside it. The
        // figure's text is not written here, only its opacity.
        var yellow = record.YellowCardNum;
        SetOpacity(Yellow1, yellow >= 1);
        SetOpacity(YellowNum, yellow > 1);
        SetOpacity(Red, record.RedCardNum >= 1);
        SetOpacity(injured, record.injury > 0);
    }

    /// <summary>
    /// Turns channels of 0 to 255 into the 0 to 1 range, so 223 becomes about 0.875.
    /// </summary>
    private static Color Of(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    /// <summary>The tint of a bar by its fill: red, orange, yellow-green, green by quarters.</summary>
    public static Color BarColor(float fill) => fill < 0.25f ? BarRed : fill < 0.5f ? BarOrange : fill < 0.75f ? BarYellowGreen : BarGreen;

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private static void SetBar(Image? bar, float fill)
    {
        if (bar == null)
            return;
        // The colour follows the fill read back from the image. Each bound belongs to the quarter
        // above it: 0.5 gives yellow-green and 0.75 gives green.
        bar.FillAmount = fill;
        bar.Color = BarColor(bar.FillAmount);
    }

    /// <summary>
    /// Changes only the alpha, so the mark keeps its hue and its node stays active in the row.
    /// </summary>
    private static void SetOpacity(Graphic? mark, bool shown)
    {
        if (mark != null)
            mark.Color = mark.Color.WithAlpha(shown ? 1 : 0);
    }

    public override void SetSelected(bool selected)
    {
        if (RowBackground != null)
            RowBackground.Color = selected ? SelectedColor : DefaultColor;
        if (IsSetLabelsToWhite && Labels != null)
        {
            // Deselecting sets black, whatever colour the label had before it was selected.
            foreach (var label in Labels)
                label.Color = selected ? Color.White : Color.Black;
        }

        base.SetSelected(selected);
    }
}
