using Sugarplum.Engine.World;

namespace Sugarplum.Engine.Tests.World;

/// <summary>The world's lists keep the live sprites in the order they were switched on, however they come and go.</summary>
public class EnabledListTests
{
    [Theory]
    // Switched off: the rest keep their order.
    [InlineData("b", "", "a c d e")]
    [InlineData("a e", "", "b c d")]
    // Switched off and on again: back at the end, as last switched on.
    [InlineData("b", "b", "a c d e b")]
    [InlineData("a c", "c a", "b d e c a")]
    public void Sprites_stay_in_the_order_they_were_switched_on(string off, string onAgain, string expected)
    {
        var runtime = TestRuntime.Create();
        var sprites = "a b c d e".Split(' ').ToDictionary(name => name, name => runtime.CreateEntity(name).Add<SpriteRenderer>());
        foreach (var name in off.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            sprites[name].Entity.SetActive(false);
        foreach (var name in onAgain.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            sprites[name].Entity.SetActive(true);

        var world = runtime.World.Sprites;

        Assert.Equal(expected, string.Join(" ", world.Select(sprite => sprite.Entity.Name)));
        Assert.Equal(expected.Split(' '), Enumerable.Range(0, world.Count).Select(i => world[i].Entity.Name));
    }

    [Fact]
    public void Many_sprites_coming_and_going_unread_leave_only_the_live_ones_in_the_order_they_came_back()
    {
        var runtime = TestRuntime.Create();
        var sprites = Enumerable.Range(0, 100).Select(i => runtime.CreateEntity($"s{i}").Add<SpriteRenderer>()).ToArray();
        // Like a pool in play, nobody reading the list: every other one goes off and on again, over and over.
        for (var round = 0; round < 50; round++)
        {
            for (var i = round % 2; i < sprites.Length; i += 2)
                sprites[i].Entity.SetActive(false);
            for (var i = round % 2; i < sprites.Length; i += 2)
                sprites[i].Entity.SetActive(true);
        }
        sprites[7].Entity.SetActive(false);

        var world = runtime.World.Sprites;

        Assert.Equal(99, world.Count);
        Assert.DoesNotContain(sprites[7], world);
        // The last round switched the odd ones off and on again, so they come after the even ones.
        Assert.Equal(sprites.Where((_, i) => i % 2 == 0).Concat(sprites.Where((_, i) => i % 2 == 1 && i != 7)), world);
        Assert.Throws<ArgumentOutOfRangeException>(() => world[99]);
    }

    [Fact]
    public void A_sprite_switched_off_during_a_walk_of_the_list_is_passed_over()
    {
        var runtime = TestRuntime.Create();
        var sprites = "a b c".Split(' ').Select(name => runtime.CreateEntity(name).Add<SpriteRenderer>()).ToArray();
        var walked = new List<string>();

        foreach (var sprite in runtime.World.Sprites)
        {
            walked.Add(sprite.Entity.Name);
            if (sprite == sprites[0])
                sprites[1].Entity.SetActive(false);
        }

        Assert.Equal(["a", "c"], walked);
    }
}
