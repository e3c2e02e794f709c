/*
 * Adds readers to Yaml that look its text up among the English phrases, the sprite files or a
 * caller's dictionary, and throw a fault made from that same Yaml when it is not there.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Reads a name, and refuses one that stands for nothing.</summary>
static class ContentNames
{
    extension(Yaml name)
    {
        public string Phrase() => LocalizationAssistant.Load(SystemLanguage.English).ContainsKey(name.Text)
            ? name.Text
            : throw name.Expected("a phrase of languages/English.xml");

        public string SpriteName() =>
            ContentFolder.Current.Has(new Sprite(name.Text).Path) ? name.Text : throw name.Expected("a sprite's name");

        public T OneOf<T>(Dictionary<string, T> choices) =>
            choices.TryGetValue(name.Text, out var choice) ? choice : throw name.ExpectedOneOf(choices.Keys);
    }
}
