using System.Text;

namespace Cobblehop.Game;

// The cloud copy is never written until it has been read or found absent: it may be the only one with the progress.
public sealed partial class ProfileAssistant
{
    public const string SavedGameXMLFile = "SaveFile", SavedGameJsonFile = "SaveFileJson";

    const string MainScene = "Main";
    const string FirstStage = "Connecting to the server 1 ", SecondStage = "Connecting to the server 2 ";
    const double SecondsPerPercent = 0.1;

    /// <summary>An answer that takes longer counts as a failure, so that the game still starts.</summary>
    const double PatienceSeconds = 15;

    bool isCompleteCheckDataConflictNMerge, isXMLServerData, isServerWriteProcess;
    bool isMerging, isCloudRead;

    /// <summary>The cloud merge's message, its percentage, and whether it is complete.</summary>
    public event Action<string, int, bool>? OnDataConflictNMergeProcess;

    static MyPlayGameManager Games => MyPlayGameManager.main;

    /// <summary>The callback gets null when the read failed or there is nothing saved.</summary>
    public static void GetSavedGameData(string name, Action<string?> callback) =>
        ReadCloud(name, text => callback(text == "" ? null : text));

    public IEnumerator<Wait> CheckDataConflictNMerge()
    {
        if (!Games.IsAuthenticated || isMerging) yield break;
        MyPlayGameManager.OnResultLogin -= OnResultLogin;
        bool isRetry = isCompleteCheckDataConflictNMerge, serverUpdated = false;
        (isCompleteCheckDataConflictNMerge, isMerging, isXMLServerData) = (true, true, false);

        yield return Run(IRead(SavedGameXMLFile, FirstStage, ".....", Report, text =>
        {
            var copy = UserUtils.ReadOrKeep(isXML: true, text, SavedGameXMLFile);
            isXMLServerData = copy is not null;
            serverUpdated |= Adopts(copy);
        }));
        yield return Run(IRead(SavedGameJsonFile, SecondStage, "....", Report, text =>
        {
            isCloudRead = text is not null;
            serverUpdated |= Adopts(UserUtils.ReadOrKeep(isXML: false, text, SavedGameJsonFile));
        }));

        isMerging = false;
        Save(isSavedGame: isCloudRead);
        OnDataConflictNMergeProcess?.Invoke(SecondStage, 100, true);
        if (serverUpdated && SceneList.Current.Active.Name == MainScene) SceneList.Current.Load(MainScene);

        // The player did not ask for another try, and may be in the middle of a level.
        void Report(string message, int percent)
        {
            if (!isRetry) OnDataConflictNMergeProcess?.Invoke(message, percent, false);
        }
    }

    /// <summary>The text is empty when nothing is saved, and null when the read failed.</summary>
    static void ReadCloud(string name, Action<string?> callback) => Games.Run(Games.ReadSavedGame(
        name,
        (status, bytes) => callback(status == SavedGameStatus.Success ? Encoding.UTF8.GetString(bytes ?? []) : null)));

    static IEnumerator<Wait> IRead(
        string name, string stage, string dots, Action<string, int> report, Action<string?> use)
    {
        (bool IsHere, string? Text) answer = default;
        report(stage, 0);
        ReadCloud(name, text => answer = (true, text));

        double reported = Time.UnscaledNow, deadline = reported + PatienceSeconds;
        for (int percent = 0; !answer.IsHere && Time.UnscaledNow < deadline;)
        {
            yield return Wait.Frame;
            if (Time.UnscaledNow - reported < SecondsPerPercent) continue;
            reported = Time.UnscaledNow;
            report(stage + dots, Math.Min(++percent, 99));
        }

        if (answer.Text is null) Log.Warning($"The saved game \"{name}\" could not be read.");
        use(answer.Text);
    }

    void OnResultLogin(bool success)
    {
        if (success && !isCompleteCheckDataConflictNMerge) Run(CheckDataConflictNMerge());
    }

    void WriteToCloud(string json)
    {
        if (!Games.IsAuthenticated || isServerWriteProcess) return;
        if (!isCloudRead)
        {
            // The merge ends in a write of its own.
            if (isCompleteCheckDataConflictNMerge) Run(CheckDataConflictNMerge());
            return;
        }

        // Only a text that was made after the legacy copy was merged can replace it.
        bool replacesLegacy = isXMLServerData;
        isServerWriteProcess = true;
        Games.Run(Games.WriteSavedGame(SavedGameJsonFile, json, CurrentUser.main.GetPlayTime(), isStored =>
        {
            isServerWriteProcess = false;
            if (!isStored) WarnOfLostWrite();
            else if (replacesLegacy) Run(IDeleteLegacyGame());
        }));
    }

    /// <summary>For the quit. It overtakes a pending write, which will get no frame to finish in.</summary>
    void WriteToCloudAtOnce()
    {
        if (!isCloudRead || CurrentUser.main.SerializeJSON() is not { } json) return;
        if (!Games.WriteSavedGameAtOnce(SavedGameJsonFile, json, CurrentUser.main.GetPlayTime())) WarnOfLostWrite();
    }

    static void WarnOfLostWrite() => Log.Warning($"The saved game \"{SavedGameJsonFile}\" could not be written.");

    IEnumerator<Wait> IDeleteLegacyGame()
    {
        isXMLServerData = false;
        yield return wfs;
        Games.DeleteGameData(SavedGameXMLFile);
    }
}
