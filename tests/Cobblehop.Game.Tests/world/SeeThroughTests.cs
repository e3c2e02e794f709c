using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>Scenery fades where it stands between the camera and something that matters, and only there.</summary>
public sealed class SeeThroughTests
{
    [Theory]
    [InlineData("meadow/tree-pine", true)]
    // A low foot with spires leaning in over it: a box round the whole model stands tall where only its foot is, and
    // took the holder behind it for hidden.
    [InlineData("ember/wall-obsidian", false)]
    public void Scenery_in_front_of_a_holder_fades_only_where_its_shapes_stand_in_the_way(string model, bool fades)
    {
        using var game = TestGame.Playing("---/-.-/---/@--");
        var level = SessionManager.main.CurLevelInfo!.Node;
        var prop = level.AddModel(model, level.Require<Pattern>().PositionOf(1, 2) + Vector3.UnitY * 2);
        prop.Add<SeeThrough>();
        game.Wait(1);
        Assert.Equal(fades, prop.GetAllBelow<MeshRenderer>().All(renderer => renderer.Alpha < 1));
    }
}
