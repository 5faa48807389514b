/*
 * Checks the desktop art against the sprites the game registers, matching them by name and pixel
 * size.
 */
using Sugarplum.Desktop.Art;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game;

namespace Sugarplum.Desktop.Tests.Art;

public class ArtCatalogTests
{
    [Fact]
    public void Every_sprite_the_game_uses_has_art_of_the_same_size_and_no_art_is_listed_twice()
    {
        // Empty content is enough, because the sprites are read straight after Install and the
        // game is never started.
        var runtime = new GameRuntime(new RuntimeOptions { Preferences = new InMemoryPreferences(), Content = new MemoryContentSource() });
        SugarplumGame.Install(runtime);

        // Without this, an empty sprite list would let the loop pass unchecked.
        Assert.NotEmpty(runtime.Resources.Sprites);
        foreach (var sprite in runtime.Resources.Sprites)
        {
            var art = ArtCatalog.Find(sprite.Name);
            Assert.True(art is not null, $"No art is drawn for '{sprite.Name}'.");
            Assert.Equal((sprite.PixelWidth, sprite.PixelHeight), (art.Width, art.Height));
        }
        // A name listed twice makes the distinct count the smaller one.
        Assert.Equal(ArtCatalog.Sprites.Count, ArtCatalog.Sprites.Select(sprite => sprite.Name).Distinct().Count());
    }
}
