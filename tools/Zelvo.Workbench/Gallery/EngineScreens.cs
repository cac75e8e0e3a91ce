using Zelvo.Engine.Layout;
using Zelvo.Engine.Text;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

public sealed class EngineScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("engine-sampler", language =>
        {
            Languages.Apply(language);
            var driver = new EngineDriver(_ => Zelvo.Game.Sampler.EngineSampler.Build());
            driver.Frames(3);
            return driver;
        });
    }
}

internal static class Languages
{
    public static void Apply(GalleryLanguage language)
    {
        var rtl = language != GalleryLanguage.English;
        Fonts.RightToLeft = rtl;
        LayoutPass.RightToLeft = rtl;
    }
}
