using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// Dresses a level in its theme. Every choice follows from the place, so a level always looks the same.
/// </summary>
static class Scenery
{
    const float CheckerShade = 0.93f, ShadeJitter = 0.04f, TuftChance = 0.3f;
    const int CloudCount = 9;

    // What a place's noise is drawn for.
    const int Top = 0, Soil = 2, Tuft = 4, Shade = 6, HasTuft = 7, Prop = 8;

    public static void BuildGround(Node body, Spot spot)
    {
        var theme = spot.Level.Theme;
        float shade = ((spot.Column + spot.Row) % 2 == 0 ? 1 : CheckerShade) + ShadeJitter * spot.Noise(Shade);
        string[] ground = spot.Ground is { } own ? [own] : theme.Ground;
        foreach (var renderer in AddOneOf(body, ground, spot, Top, 0).GetAllBelow<MeshRenderer>())
            renderer.Material.Color = Rgba.White.Shaded(shade);
        if (spot.IsPlain && spot.Noise(HasTuft) < TuftChance) AddOneOf(body, theme.Tufts, spot, Tuft, Spot.Top);

        float depth = 0;
        while (depth < spot.Tile.Node.LocalPosition.Y) AddOneOf(body, theme.Column, spot, Soil, -(depth += Spot.Size));

        // The camera looks down, so it never sees under the middle of an island.
        if (IsOnShore(spot)) AddOneOf(body, theme.Underside, spot, Soil, -depth - Spot.Top);
    }

    /// <summary>Stands one of the theme's walls or trees on a tile.</summary>
    public static Node AddProp(Spot spot, string[] models) => AddOneOf(spot.Tile.Node, models, spot, Prop, Spot.Top);

    /// <summary>A loose ring of clouds, low enough never to hide a tile.</summary>
    public static void AddClouds(LevelBuilder level)
    {
        var bounds = level.Grid.GetLevelBoundary();
        var (middle, reach) =
            (new Vector3(0, 0, (bounds.Y + bounds.W) / 2), new Vector3(bounds.Z, 0, (bounds.W - bounds.Y) / 2));
        var sky = level.Root.AddChild("Clouds", middle);
        for (int i = 0; i < CloudCount; i++)
        {
            float Noise(int purpose) => Rng.Noise(i, level.Grid.gridX * level.Grid.gridZ, purpose);
            var way = Turn.Yaw(360 * (i + 0.6f * Noise(0)) / CloudCount).Apply(Vector3.UnitZ);
            var place = way * (reach + new Vector3(14 + 16 * Noise(1))) - Vector3.UnitY * (13 + 12 * Noise(2));
            var cloud = sky.AddModel(level.Theme.Clouds[i % level.Theme.Clouds.Length], place);
            (cloud.LocalRotation, cloud.LocalScale) =
                (Turn.Yaw(50 * Noise(3) - 25), new Vector3(0.7f + 0.4f * Noise(4)));
        }

        // Clouds take no shadows, and nothing lies below them to take theirs.
        sky.Add<MyMeshRenderSetShadow>().isActive = false;
    }

    static Node AddOneOf(Node parent, string[] models, Spot spot, int purpose, float height)
    {
        var model = parent.AddModel(models[(int)(spot.Noise(purpose) * models.Length)], Vector3.UnitY * height);
        model.LocalRotation = Turn.Yaw(90 * (int)(4 * spot.Noise(purpose + 1)));
        return model;
    }

    static bool IsOnShore(Spot spot) => Enumerable.Range(0, 9)
        .Any(i => spot.Level.SpotAt(spot.Column + i % 3 - 1, spot.Row + i / 3 - 1) is not { IsIsland: true });
}
