namespace Cobblehop.Engine;

sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count(tween => tween.IsPlaying);

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A tween that a callback starts waits for the next frame.</summary>
    public void RunFrame()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsPlaying) tweens[i].Advance();
        }
        tweens.RemoveAll(static tween => !tween.IsPlaying);
    }

    /// <summary>Kills the tweens of one target, or all of them for null.</summary>
    public void Kill(Entity? target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (target is null || tweens[i].Target == target) tweens[i].Kill(complete);
        }
    }
}
