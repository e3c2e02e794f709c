namespace Cobblehop.Game.Quadrel.Utilities;

/// <summary>Settings that belong to no scene: read on first use from the file named after their type, if any.</summary>
public abstract class SingletonVellum<T> where T : SingletonVellum<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            instance ??= Load();
            if (!instance.IsInitialized) instance.Initialize();
            return instance;
        }
    }

    public bool IsInitialized { get; private set; }

    public virtual void Initialize() => IsInitialized = true;

    static T Load()
    {
        string path = $"settings/{typeof(T).Name}.yaml";
        return ContentFolder.Current.Has(path) ? ContentFolder.Current.ReadYaml(path).As<T>() : new T();
    }
}
