using Cobblehop.Game.Quadrel.Utilities;

namespace Cobblehop.Game;

/// <summary>Which body goes with which ground tile.</summary>
public sealed class GroundTileReference : SingletonVellum<GroundTileReference>
{
    public Dictionary<Template, Template> groundTileKeyBody = [];
    public List<Template> addKeyAndTempletsGo = [];

    /// <summary>Makes every waiting template its own body, unless it has one.</summary>
    public void AddKeyAndTemplet()
    {
        foreach (var template in addKeyAndTempletsGo) groundTileKeyBody.TryAdd(template, template);
        addKeyAndTempletsGo = [];
    }
}
