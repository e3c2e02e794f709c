/*
 * Plays the character branch of the reward show and handles the button that selects the character.
 * IShowReward runs IUnlockCharacter, which pays and then calls ShowCharacter; ShowFinished calls
 * ShowCharacter directly when the show is skipped or the page comes back. Both work on the current
 * reward, and spawnedCharacter holds the one model on the page.
 */
namespace Cobblehop.Game;

// A character's face comes out of the chest, and turns into the character.
public sealed partial class RewardManager
{
    const float RevealSeconds = 0.5f, AdmireSeconds = 1;

    public required Node characterSpawnPos, getCharacterEffectPos;
    public required Button selectCharacterBtn;

    public Node? spawnedCharacter { get; private set; }

    IEnumerator<Wait> IUnlockCharacter()
    {
        selectCharacterBtn.Node.Active = true;
        AchievementManager.main.CheckCharacterCollect();
        ShowPrize(Player.GetCharacterInfo(reward.itemID)?.faceIcon);
        AudioAssistant.Shot("Popexplosion");
        var effect = MySpawnPool.main.GetMyItem(MyPoolItem.GetCharacter, getCharacterEffectPos, Vector3.Zero);

        // It came with its size in the world, and a page's units are far smaller.
        effect?.Reset();
        yield return Project.GetWaitForSecond(RevealSeconds);

        // From here the reward counts as paid, so Enter no longer just cuts the show short but
        // also leaves the page when it finishes.
        reward.Payout.Pay();
        ShowCharacter();
        yield return Project.GetWaitForSecond(AdmireSeconds);
    }

    void ShowCharacter()
    {
        ShowPrize(null);
        // This can run twice for one reward, so the earlier model goes first. It also switches the
        // spawn node off, which is how it stays if no model can be made.
        RemoveCharacter();
        var id = reward.itemID;
        string? name = MyGameAssistant.main.GetItemInfo(id)?.itemNameKey;
        rewardItemLbl.Value = name is null ? "" : LocalizationAssistant.main[name];

        spawnedCharacter = Player.GetCharacter(id, characterSpawnPos, Vector3.One, Vector3.Zero, Quaternion.Identity);
        if (spawnedCharacter is null) return;
        characterSpawnPos.Active = true;
        MyUtils.ChangeLayersRecursively(spawnedCharacter, Layers.UI);
        spawnedCharacter.Require<CharacterRenders>().SetBool("Victory", true);
    }

    void RemoveCharacter()
    {
        characterSpawnPos.Active = false;
        spawnedCharacter?.DestroyNow();
        spawnedCharacter = null;
    }

    void SelectCharacter()
    {
        if (!reward.IsCharacter) return;
        selectCharacterBtn.Node.Active = false;
        // The button shows half a second before the show pays, so an early press must pay first
        // for the character to be owned when it is selected.
        reward.Payout.Pay();
        Player.SelectCharacter(reward.itemID);
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
        AudioAssistant.Shot("Coindrop");

        // Leaving ahead of a level-up would skip the page that pays for it.
        if (!(reward.isLevelComplete && Player.isLevelUpNow)) BackBtn();
    }
}
