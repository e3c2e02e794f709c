namespace Cobblehop.Game.KinemoAnimation;

/// <summary>A mood of an idle model: the clips that show it and how long it lasts.</summary>
public sealed class AnimationModeInfo
{
    public required string mode;
    public float keepTimeMIn = 5;
    public float keepTimeMax = 10;
    public required string[] modeClipNames;

    public int paramCount => modeClipNames.Length;

    public string GetRandomClip() => modeClipNames[Rng.Cosmetic.Range(0, paramCount)];
}

/// <summary>Keeps an idle model busy with one random mood after another.</summary>
public sealed class RandomAnimation : Component
{
    public required Animator mCtrl;
    public List<AnimationModeInfo> lAniModeInfo = [];
    public float initalDelay = 1;

    Routine? cKeepState;

    /// <summary>Cuts the current mood short and plays this one once.</summary>
    public void StartAnimationMode(string mode)
    {
        cKeepState?.Stop();
        cKeepState = lAniModeInfo.Find(info => info.mode == mode) is { } found ? Run(IKeepState(found)) : null;
    }

    protected override void OnStart() => Run(IRandomMode());

    IEnumerator<Wait> IRandomMode()
    {
        yield return Project.GetWaitForSecond(initalDelay);
        var moodOver = Wait.While(() => cKeepState is { IsRunning: true });
        while (MyUtils.GetRandom(lAniModeInfo, Rng.Cosmetic) is { } info)
        {
            StartAnimationMode(info.mode);
            yield return moodOver;
        }
    }

    IEnumerator<Wait> IKeepState(AnimationModeInfo info)
    {
        yield return Wait.Until(() => mCtrl.IsRunning);
        Log.Guard(() => mCtrl.Play(info.GetRandomClip()), this);

        // A random span is not worth a place in the shared cache of delays.
        yield return new Delay(Rng.Cosmetic.Range(info.keepTimeMIn, info.keepTimeMax));
    }
}
