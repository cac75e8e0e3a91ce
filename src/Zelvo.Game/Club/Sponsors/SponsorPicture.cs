using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Sponsors;

/// <summary>
/// A picture of the sponsor art, loaded once it is in a scene. Brand heads carry their name lettered in the reader's
/// script, so Farsi and Arabic have their own; every other language reads the Latin one.
/// </summary>
public sealed class SponsorPicture : Component
{
    public const string Stamp = "stamp";
    public const string Lock = "lock";

    public string Name { get; set; } = Stamp;

    public static string PathOf(string name, string language)
    {
        var brand = Enum.TryParse<SponsorType>(name, ignoreCase: false, out _);
        var folder = !brand ? "" : language switch
        {
            nameof(GameLanguage.Farsi) => "fa/",
            nameof(GameLanguage.Arabic) => "ar/",
            _ => "",
        };
        return "art/sponsors/" + folder + name;
    }

    protected override void Awake() =>
        Node.AddComponent(new Image { Picture = Engine.Assets.Picture(PathOf(Name, Texts.Language)), PreserveAspect = true, HitTarget = false });
}
