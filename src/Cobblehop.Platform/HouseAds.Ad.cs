/*
 * Puts one ad on screen by filling the Banner or FullScreen slot of its HouseAds, which holds at
 * most one card of each kind. Load asks over the house's Link and sets IsLoaded; Show needs that
 * and places a card; Hide, Dispose or the card's own callback takes it down. Events from showing
 * and closing are posted rather than raised inside the call, so handlers run after Show has
 * returned.
 */
namespace Cobblehop.Platform;

public sealed partial class HouseAds
{
    sealed class Ad(HouseAds house, AdFormat format, Rect place) : IAd
    {
        readonly Vector2 anchor = AnchorOf(place, Device.ScreenSize * 160 / house.Dpi);
        AdCard? card;

        public event Action<AdEvent>? Raised;

        public bool IsLoaded { get; private set; }

        public void Load(IReadOnlyDictionary<string, string> extras)
        {
            house.LastExtras = extras;
            house.Link.Request(() => Answer(Device.IsOnline), () => Answer(false));

            void Answer(bool isLoaded)
            {
                IsLoaded = isLoaded;
                Raised?.Invoke(isLoaded ? AdEvent.Loaded : AdEvent.FailedToLoad);
            }
        }

        public void Show()
        {
            // A banner stays loaded after Show, so it can be hidden and shown again without
            // another Load.
            if (format != AdFormat.Banner) ShowFullScreen();
            else if (IsLoaded && card is null)
                house.Banner = card = NewCard() with { Anchor = anchor, Size = place.Size };
        }

        public void Hide()
        {
            if (format == AdFormat.Banner) TakeDown();
        }

        public void Dispose()
        {
            // Queued posts read Raised only when they run, so clearing it silences them too.
            Raised = null;
            TakeDown();
        }

        /// <summary>A place kept as a share of the free room holds when the window is resized.</summary>
        static Vector2 AnchorOf(Rect place, Vector2 screen)
        {
            // The divisor is at least 1, so an ad as large as the screen does not divide by zero.
            // With a 720 dp high screen and a 50 dp high ad at Y 670, the share is 670 / 670 = 1,
            // which the flip turns into 0.
            var share = place.Min / Vector2.Max(screen - place.Size, Vector2.One);
            return Vector2.Clamp(share with { Y = 1 - share.Y }, Vector2.Zero, Vector2.One);
        }

        void ShowFullScreen()
        {
            bool canShow = IsLoaded && !house.Link.IsBroken && house.FullScreen is null;
            // Cleared even when the show fails, so a full-screen ad needs a new Load before each
            // attempt.
            IsLoaded = false;
            if (!canShow)
            {
                Post(AdEvent.FailedToShow);
                return;
            }

            house.FullScreen = card = NewCard() with { Seconds = format == AdFormat.Rewarded ? VideoSeconds : 0 };
            Post(AdEvent.Opening, AdEvent.Impression, AdEvent.Paid);
            if (format == AdFormat.Rewarded)
                Runtime.Current.Replies.Post(VideoSeconds, () => End(AdEvent.EarnedReward, AdEvent.Closed));
        }

        AdCard NewCard() => new(format, house.cardsShown++, () => End(AdEvent.Closed));

        void End(params AdEvent[] events)
        {
            // If the card's callback closes a video early, only Closed is posted, and a timer that
            // then finds no card gives no reward.
            if (card is null) return;
            TakeDown();
            Post(events);
        }

        void TakeDown()
        {
            // A slot is emptied only if it still holds this ad's card, so another ad's card stays
            // up.
            if (house.Banner == card) house.Banner = null;
            if (house.FullScreen == card) house.FullScreen = null;
            card = null;
        }

        // What is loaded is on the device already, so however slow the link is, these come with the next frame.
        void Post(params AdEvent[] events) => Runtime.Current.Replies.Post(0, () =>
        {
            foreach (var happened in events) Raised?.Invoke(happened);
        });
    }
}
