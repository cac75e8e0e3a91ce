/*
 * Checks how a sponsor picture's path is built and that the asset store holds a file for it. Farsi
 * and Arabic brands have their own folders, while English and Russian share the base folder, as do
 * the stamp and the lock in the languages tried.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Resources;
using Zelvo.Game.Club.Sponsors;
using Zelvo.Testing;

namespace Zelvo.Game.Tests.Club.Sponsors;

public class SponsorPictureTests
{
    private static readonly AssetStore Assets = new(EngineDriver.Assets);

    [Theory]
    [InlineData("Halvorin", "English", "art/sponsors/Halvorin")]
    [InlineData("Kestrin", "Farsi", "art/sponsors/fa/Kestrin")]
    [InlineData("Ulmora", "Arabic", "art/sponsors/ar/Ulmora")]
    [InlineData("Zelvo", "Russian", "art/sponsors/Zelvo")]
    [InlineData("stamp", "Farsi", "art/sponsors/stamp")]
    [InlineData("lock", "Arabic", "art/sponsors/lock")]
    public void Brands_read_their_language_and_the_marks_are_shared(string name, string language, string path) =>
        Assert.Equal(path, SponsorPicture.PathOf(name, language));

    [Fact]
    public void Every_brand_has_a_picture_in_every_language()
    {
        // Crosses the brand names of the enum and both marks with four languages, so a new enum
        // value without its drawings fails here with the missing paths listed.
        var missing = Enum.GetNames<SponsorType>().Concat([SponsorPicture.Stamp, SponsorPicture.Lock])
            .SelectMany(name => new[] { "English", "Farsi", "Arabic", "Russian" }.Select(language => SponsorPicture.PathOf(name, language)))
            .Where(path => !Assets.Exists(path + ".svg"));
        Assert.Empty(missing);
    }
}
