namespace Cobblehop.Game;

/// <summary>Something in a level that counts towards a mission.</summary>
public interface IMissionSource
{
    int Offers(MissionType mission);
}

/// <summary>On the root of every level: its missions, its allowance and how it is first shown.</summary>
public sealed class LevelInfo : Component
{
    public static LevelInfo? main;

    public Rgba bgColor;
    public BGMType bgmType = BGMType.RandomPuzzle;
    public LimitationType limitationtype;

    /// <summary>Moves or seconds, before upgrades.</summary>
    public int limitationCount;

    public int defaultLife = 3;
    public Dictionary<MissionType, float> lMissions2 = [];
    public bool isTopViewMode;
    public int initalCamRotateIndex;
    public int initalCamFOV = 30;
    public bool useCamTracking;
    public List<CamTrackingData> lCamtrack = [];

    /// <summary>A death here is final.</summary>
    public bool ProtectResurrectionLevel;

    public LevelTiles? StartTile;

    /// <summary>Extra ground, made when the level is loaded.</summary>
    public List<GroundTileInfo> gTileInfos = [];

    List<Node> lSpawnedGroundTile = [];

    public sealed record GroundTileInfo(
        Node parentTrans, Template tileTemplet, Vector3 localPos, Vector3 localRotate, Vector3 localScale)
    {
        public Node Spawn()
        {
            var tile = tileTemplet.Spawn(parentTrans);
            (tile.LocalPosition, tile.LocalAngles, tile.LocalScale) = (localPos, localRotate, localScale);
            return tile;
        }
    }

    /// <summary>The target, or -1 when the level has no such mission.</summary>
    public float GetMissionCount(MissionType mission) => lMissions2.GetValueOrDefault(mission, -1);

    public void SetUpGroundTile() => gTileInfos.ForEach(info => info.Spawn());

    /// <summary>Finds the start tile, and counts what the level's content offers for each mission.</summary>
    public Dictionary<MissionType, int> CheckValidate()
    {
        if (Node.GetAllBelow<LevelTiles>().FindAll(tile => tile.isStartPos) is [var start]) StartTile = start;
        var sources = Node.GetAllBelow<IMissionSource>();
        return Enum.GetValues<MissionType>().ToDictionary(type => type, type => sources.Sum(item => item.Offers(type)));
    }

    /// <summary>Lets the player walk into blades, and anyone onto spikes.</summary>
    public void ChangeBarrierLayer()
    {
        Node.GetAllBelow<RotateTrap>().ForEach(blades => blades.ChangeLayerBarrierInTrapTrans());
        Node.GetAllBelow<Spikes>().ForEach(spikes => spikes.ChangeLayerBarrier());
    }

    /// <summary>Makes the extra ground of a level that is not in play.</summary>
    public void TestMakeGroundTile()
    {
        if (Node.IsLive) return;
        DespawnGroundTile();
        lSpawnedGroundTile = gTileInfos.ConvertAll(info => info.Spawn());
    }

    public void DespawnGroundTile()
    {
        lSpawnedGroundTile.ForEach(tile => tile.DestroyNow());
        lSpawnedGroundTile = [];
    }

    public void SpawnBodys() => Node.GetAllBelow<LevelTiles>().ForEach(tile => tile.TestSpawnBody());

    public void DestroySpawnedBody() => Node.GetAllBelow<LevelTiles>().ForEach(tile => tile.DestroySpawnedBody());

    public void FindChoppingBlock() => Node.GetAllBelow<ChoppingBlock>().ForEach(axe => axe.FindProtecEnemy());

    protected override void OnCreate() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }
}
