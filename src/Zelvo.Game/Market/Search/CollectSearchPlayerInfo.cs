using Zelvo.Core.Api.Transfer;
using Zelvo.Engine.Scenes;
using Slider = Zelvo.Game.Toolkit.UIUtils.Slider;

namespace Zelvo.Game.Market.Search;

/// <summary>
/// A panel of search ranges. The one shared search record lives here for as long as the app: filters survive leaving
/// the screen and the in-place restart, a finished slider drag writes into it by the slider's name, and every panel
/// paints its sliders from it on each showing. The plain panel maps its direct children's sliders by their names.
/// </summary>
public class CollectSearchPlayerInfo : Component
{
    private static UserPlayerSearchData? record;

    public static UserPlayerSearchData searchData => record ??= new UserPlayerSearchData();

    /// <summary>Back to the defaults. The game never calls it; tests start from them.</summary>
    public static void Reset() => record = null;

    public readonly SortedDictionary<string, Slider> generalUIList = new(StringComparer.Ordinal);

    public bool isInit { get; protected set; }

    protected override void OnShown()
    {
        if (isInit)
        {
            RefereshUI();
            return;
        }

        Bind();
        isInit = true;
        RefereshUI();
    }

    protected virtual void Bind()
    {
        foreach (var child in Node.Children)
            if (child.Get<Slider>() is { } slider)
                generalUIList[child.Name] = slider;
    }

    /// <summary>Each slider to the record's range of its field; a name of no field leaves its slider alone.</summary>
    public void RefereshUI()
    {
        foreach (var (field, slider) in generalUIList)
            SearchPage.PaintSlider(slider, searchData, field);
    }

    /// <summary>Maps the given sliders by field name and names their nodes after the fields they edit.</summary>
    protected void Map(params (string Field, Slider? Slider)[] sliders)
    {
        foreach (var (field, slider) in sliders)
        {
            if (slider == null)
                continue;
            slider.Node.Name = field;
            generalUIList[field] = slider;
        }
    }
}
