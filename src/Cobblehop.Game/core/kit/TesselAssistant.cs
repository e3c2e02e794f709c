namespace Cobblehop.Game;

/// <summary>A scene's manager. The one constructed last is <see cref="main"/>, even once destroyed.</summary>
public abstract class TesselAssistant<T> : Component where T : TesselAssistant<T>
{
    public static T main = null!;

    protected TesselAssistant() => main = (this as T)!;
}
