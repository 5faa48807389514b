/*
 * Pins down three small helpers: splitting a camel-case name into words, finding the loaded types
 * derived from a base type, and flipping an image between two sprites. The first two are static
 * calls made with no game running. The swapper test creates a headless game, because the image and
 * the swapper have to be added to an entity of a runtime.
 */
using Brackwell.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class UtilitiesTests
{
    [Theory]
    [InlineData("ReachScoreGoal", "Reach score goal")]
    [InlineData("Candy", "Candy")]
    [InlineData("aB", "a b")]
    [InlineData("", "")]
    public void A_camel_case_name_reads_as_words(string name, string words) =>
        Assert.Equal(words, StringUtils.DisplayCamelCaseString(name));

    [Fact]
    public void Every_loaded_type_derived_from_a_popup_is_found_and_the_popup_itself_is_not()
    {
        var derived = ReflectionUtils.GetAllDerivedTypes(AppDomain.CurrentDomain, typeof(Popup));

        Assert.Contains(typeof(Brackwell.Game.Popups.AlertPopup), derived);
        Assert.Contains(typeof(Sugarplum.Game.Screens.Game.Popups.RegenLevelPopup), derived);
        Assert.DoesNotContain(typeof(Popup), derived);
        // IsSubclassOf is false for a type compared with itself, so this check rejects Popup as
        // well as unrelated types.
        Assert.All(derived, type => Assert.True(type.IsSubclassOf(typeof(Popup))));
    }

    [Fact]
    public void A_sprite_swapper_flips_between_its_two_pictures_and_can_be_set()
    {
        using var game = HeadlessGame.Create();
        var (on, off) = (new Sugarplum.Engine.Resources.Sprite("On", 1, 1), new Sugarplum.Engine.Resources.Sprite("Off", 1, 1));
        var entity = game.Runtime.CreateEntity("Switch");
        var swapper = entity.Add(new SpriteSwapper { enabledSprite = on, disabledSprite = off, image = entity.Add<Image>() });

        // Starting from the enabled picture fixes the order: the first swap must give off and the
        // second on.
        swapper.SetEnabled(true);
        swapper.SwapSprite();
        Assert.Same(off, swapper.image.Sprite);
        swapper.SwapSprite();
        Assert.Same(on, swapper.image.Sprite);
        swapper.SetEnabled(false);

        Assert.Same(off, swapper.image.Sprite);
    }
}
