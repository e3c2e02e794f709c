using Cobblehop.Game;

namespace Cobblehop.Scenes;

static class FreshContent
{
    /// <summary>Fills it with content that is built each time it is shown and destroyed when it is hidden.</summary>
    public static Node Afresh(this Node parent, Action<Node> build) => parent.With(new MyInstanciateTemplet
    {
        templet = new Template("Content", content => build(content.Add<UiRect>().Filling().Node)),
        destroyOnDisable = true,
    });
}
