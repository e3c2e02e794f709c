namespace Cobblehop.Game;

/// <summary>The pooled effect that a pot or chest leaves behind: it hurts after a delay, and for a while.</summary>
public sealed class DelayedWeapon : MyAutoDespawn
{
    public required Node weaponGo;
    public float delay = 1, maintain = 1;

    public override void SetData(float seconds)
    {
        base.SetData(seconds);
        weaponGo.Active = false;
        Run(IArm());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        weaponGo.Active = false;
    }

    IEnumerator<Wait> IArm()
    {
        AudioAssistant.Shot("Shield");
        yield return Project.GetWaitForSecond(delay);
        weaponGo.Active = true;
        yield return Project.GetWaitForSecond(maintain);
        weaponGo.Active = false;
    }
}
