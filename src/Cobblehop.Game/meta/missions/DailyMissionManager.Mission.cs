/*
 * Tracks one daily mission's progress and claim, stored in the current profile under a key built
 * from its id. Initalize loads the stored state, Increase counts reports until the target or the
 * cycle's end, GetReward pays once, and Reset starts over.
 */
namespace Cobblehop.Game;

public sealed partial class DailyMissionManager
{
    public sealed class Mission
    {
        public required string id;

        /// <summary>The target.</summary>
        public required float missionValue;

        public required RewardItem rewardItem;
        public Sprite? icon;

        public Data data { get; private set; } = new();
        public string dataKey => $"{id}Data";
        public string missionExpressionFormatKey => $"Mission_Expression_{id}";
        public bool isComplete => data.curValue >= missionValue;
        public bool IsClaimable => isComplete && !data.isRewarded;

        public void Initalize()
        {
            if (CurrentUser.main.GetDataObject<Data>(dataKey) is { } stored) data = stored;
            else Reset();
            // A stored value above the target is cut down: 5 against a target of 3 becomes 3,
            // which counts as complete.
            data.curValue = Math.Clamp(data.curValue, 0, missionValue);
        }

        public void Reset()
        {
            data = new Data();
            // ResetMission asks for one device save after resetting the whole list.
            Save(toDevice: false);
        }

        public void Increase(float inc)
        {
            if (isComplete || main.isExpiredTime) return;
            // Capped at the target, so the 100 from AllMissionComplete stores 5 on a target of 5.
            data.curValue = MathF.Min(data.curValue + inc, missionValue);
            string title = LocalizationAssistant.main[main.dailyMissionTitleLocalKey];
            MissionNoticeManager.main.Show(title, GetExpression(), data.curValue, missionValue);
            Save(toDevice: true);
        }

        public void GetReward()
        {
            if (!IsClaimable) return;
            // Marked before the payout, so a repeated call stops at the check above.
            data.isRewarded = true;
            Save(toDevice: false);
            Give(rewardItem);
        }

        public string GetExpression() =>
            string.Format(LocalizationAssistant.main[missionExpressionFormatKey], data.curValue, missionValue);

        public void Save(bool toDevice) => Store(dataKey, data, toDevice);

        public sealed class Data
        {
            public float curValue;
            public bool isRewarded;
        }
    }
}
