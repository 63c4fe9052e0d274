namespace Gloamery.Engine.Services;

/// <summary>
/// Advertising without an advertiser, so that lives and rewards can be played: every advertisement is a card of the
/// game's own. Like a real service, it calls back from another thread.
/// </summary>
/// <param name="showCard">Shows the card, and calls its argument once the player has seen it.</param>
public sealed class LocalAdService(Action<Action> showCard) : IAdService
{
    public void Initialize(Action<bool> onDone) => FromAnotherThread(() => onDone(true));

    /// <summary>Every device is a test device here.</summary>
    public void SetTestDevices(IReadOnlyList<string> deviceIds) { }

    public IRewardedAd CreateRewardedAd(string unitId) => new Card(showCard);

    private static void FromAnotherThread(Action callback) => Background.Run(callback).Forget();

    private sealed class Card(Action<Action> show) : IRewardedAd
    {
        private volatile bool loaded;

        public event Action? Loaded;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<AdReward>? EarnedReward;
        public event Action? Closed;

        /// <summary>There is nothing to fetch, so a load cannot fail.</summary>
        public event Action<string>? FailedToLoad
        {
            add { }
            remove { }
        }

        public bool IsLoaded => loaded;

        public void Load() =>
            FromAnotherThread(() =>
            {
                loaded = true;
                Loaded?.Invoke();
            });

        public void Show()
        {
            if (!loaded)
            {
                FromAnotherThread(() => FailedToShow?.Invoke("The advertisement is not loaded."));
                return;
            }
            loaded = false;
            FromAnotherThread(() => Opening?.Invoke());
            show(() => FromAnotherThread(Finish));
        }

        private void Finish()
        {
            EarnedReward?.Invoke(new AdReward(1, "Reward"));
            Closed?.Invoke();
        }
    }
}
