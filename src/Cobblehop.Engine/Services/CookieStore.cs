namespace Cobblehop.Engine;

/// <summary>One short text that the device keeps apart from its preferences.</summary>
public interface ICookieStore
{
    /// <summary>The most that it holds, as UTF-8.</summary>
    int MaxBytes { get; }

    /// <summary>Empty until something is stored.</summary>
    string Text { get; }

    /// <summary>False when the store refuses.</summary>
    /// <exception cref="IOException">It could not be written.</exception>
    bool Set(string text);
}

/// <summary>A cookie that lasts as long as the object.</summary>
public class MemoryCookie : ICookieStore
{
    public int MaxBytes { get; init; } = 64 * 1024;
    public string Text { get; protected set; } = "";

    public virtual bool Set(string text)
    {
        Text = text;
        return true;
    }
}
