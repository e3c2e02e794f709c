using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The templates that are models: "models/NAME" is any model, and "characters/NAME" a character.</summary>
static class ModelTemplates
{
    const string AnyModel = "models/", Character = "characters/";

    public static Template? Find(string path)
    {
        if (path.StartsWith(AnyModel, StringComparison.Ordinal)) return Of(path[AnyModel.Length..]);
        return path.StartsWith(Character, StringComparison.Ordinal) ? Of(path, AddRenders) : null;
    }

    /// <summary>
    /// Null when there is no such model. The model is read when it is first built: pages name many, such as every
    /// boss's body, and show few.
    /// </summary>
    public static Template? Of(string name, Action<Node>? finish = null)
    {
        if (!Model.Exists(name)) return null;
        return new Template(name, node =>
        {
            Model.Load(name).BuildOn(node);
            finish?.Invoke(node);
        });
    }

    static void AddRenders(Node model) =>
        model.Add(new CharacterRenders { animators = [.. model.GetAllBelow<Animator>()] }).FindRender();
}
