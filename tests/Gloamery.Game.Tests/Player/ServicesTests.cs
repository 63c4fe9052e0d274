/*
 * Tests how the game deals with services outside it: rewarded advertisements, news and other
 * requests to a server, push registration and sharing. Settings given to StartUpHost, or a service
 * handed over with Provide, decide what the game talks to, and both have to be in place before it
 * starts. LoopbackServer answers requests and keeps them for checking, while ScriptedAds raises
 * its events when the test calls Fail or Arrive.
 */
using System.Text;

namespace Gloamery.Game.Tests.Player;

public sealed class ServicesTests
{
    [Fact]
    public void TheStandInAdvertisementPaysOnceItHasBeenSeen()
    {
        using var host = new StartUpHost(("ADS", "on")).Start().Enter();
        List<string> rewards = [];
        Assert.True(MonetizationManager.IsHPFeatureEnabled());

        // Two rounds show that a second advertisement can follow the first, and that each pays its
        // own reward.
        foreach (var reward in new[] { "life", "notes" })
        {
            Managers.monetizationManager.ShowRewardedAd(() => rewards.Add(reward));
            host.Run(1);
            // The advertisement is open but not yet answered, so nothing may have been paid.
            Assert.DoesNotContain(reward, rewards);
            host.Answer();
            host.Run(1);
        }

        Assert.Equal(["life", "notes"], rewards);
    }

    [Fact]
    public void ASilentServiceDoesNotHoldTheTitleAndAFailedLoadLeavesNothingToPlay()
    {
        using var host = new StartUpHost();
        var service = new ScriptedAds();
        host.App.Provide<IAdService>(service);
        // ScriptedAds does not call onDone, so getting through here shows that the start does not
        // wait for it.
        host.Start().Enter();
        var rewards = 0;

        Managers.monetizationManager.ShowRewardedAd(() => rewards++);
        Assert.Equal("Ad not ready, try again.", host.Answer());
        service.Fail();
        Assert.Contains("could not be loaded", host.Answer());
        // The advertisement arrives after the player was told that it failed. It must neither be
        // shown nor pay.
        service.Arrive();
        host.Run(1);

        Assert.Equal((0, 0), (service.TimesShown, rewards));
    }

    [Fact]
    public void NewsThatAreDueReachTheInboxAndTheCredentialOnlyItsServer()
    {
        using var server = new LoopbackServer();
        using var host = new StartUpHost(
            ("SERVER_ROOT", server.Root + "game"),
            ("SERVER_USER", "kit"),
            ("SERVER_PASSWORD", "yarn")
        )
            .Start()
            .Enter();
        // One item is due, one has no texts, and one lies far in the future. The due item has a
        // title in Spanish alone and a text in both languages, so it should show "Hola" with the
        // English "Text".
        const string News = """
            {"n":[{"id":"due","ftm":1,"t":[{"v":"Hola","l":"es_ES"}],"b":[{"v":"Texto","l":"es_ES"},{"v":"Text","l":"en_GB"}]},
                  {"id":"empty","ftm":1},
                  {"id":"later","ftm":99999999999999,"t":[{"v":"a","l":"en_GB"}],"b":[{"v":"b","l":"en_GB"}]}]}
            """;

        // The plain body is refused with one logged error. The same news, compressed and
        // encrypted, are then accepted.
        server.Body = Encoding.UTF8.GetBytes(News);
        host.Await(Managers.notificationManager.DownloadPushNotifications());
        Assert.Single(host.TakeErrors());
        server.Body = SecurityUtils.EncryptGameData(CompressUtils.Compress(News));
        host.Await(Managers.notificationManager.DownloadPushNotifications());
        // The first address resolves to a place outside the game's root and the second merely
        // begins with the same letters, so neither may carry the credential. The root itself may.
        host.Await(ResourceManager.GetResourceAsyncWithAuth(server.Root + "game/../other"));
        host.Await(ResourceManager.GetResourceAsyncWithAuth(server.Root + "game-other/x"));
        host.Await(ResourceManager.GetResourceAsyncWithAuth(server.Root + "game"));

        var news = Assert.Single(Managers.notificationManager.GetAllNotifications());
        Assert.Equal(("Hola", "Text", true), (news.subject, host.Answer(), news.Viewed));
        // The future item is noted as processed although it is not in the inbox.
        Assert.True(SaveStateManager.PlayerData.IsPushNotificationProcessed("later"));
        Assert.StartsWith("GET /game/QX/prod/notifications.txt ", server.Requests.First());
        // In order of arrival: the two news downloads, the two addresses outside the root, and the
        // root.
        Assert.Equal(
            [true, true, false, false, true],
            server.Requests.Select(request => request.Contains("Authorization: Basic a2l0Onlhcm4="))
        );
    }

    [Fact]
    public void TheDeviceRegistersForPushNotificationsOnTheWayToTheMenu()
    {
        using var host = new StartUpHost(("PUSH_APP_ID", "night-light"));
        var push = new LocalPushService();
        host.App.Provide<IPushService>(push);

        host.Start().Enter();

        Assert.Equal(("night-light", false), (push.ApplicationId, push.OpensAddressesInGame));
    }

    /// <summary>
    /// Exactly one callback runs per request. A 404 has its own, while a 401 counts as a plain
    /// failure, and "off" must not be called in any row.
    /// </summary>
    [Theory]
    [InlineData(200, "success")]
    [InlineData(401, "fail")]
    [InlineData(404, "not found")]
    public void ARequestWithCallbacksAlwaysCallsOne(int status, string expected)
    {
        using var server = new LoopbackServer { Status = status };
        using var host = new TestHost();
        List<string> called = [];

        new SceneObject("Resources")
            .Add<ResourceManager>()
            .GetResourceWithWebRequest(
                server.Root,
                _ => called.Add("success"),
                () => called.Add("off"),
                () => called.Add("fail"),
                () => called.Add("not found")
            );
        // The callback comes while frames run, not during the call itself.
        host.RunFrames(2);

        Assert.Equal([expected], called);
    }

    [Fact]
    public void SharingLeavesAPictureAndItsText()
    {
        using var host = new StartUpHost(("SHARE_MENTION", "@maker")).Start().Enter();

        TwitterUtils.tweetPlayedGameScore();
        host.RunFrames(2);

        var post = Path.Combine(DataFolders.User, "Shared", "post-1");
        // The mention from the settings closes the text, after the tags.
        Assert.EndsWith("night! #Gloamery #purrkin @maker\n", File.ReadAllText(post + ".txt"));
        // A PNG begins with one byte that is not text, followed by these three letters.
        Assert.Equal("PNG"u8.ToArray(), File.ReadAllBytes(post + ".png")[1..4]);
    }

    /// <summary>A service that never reports its start, with one advertisement that does as it is told.</summary>
    private sealed class ScriptedAds : IAdService, IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        /// <summary>
        /// The script does not raise this event or the three below, so subscribers are accepted and
        /// dropped.
        /// </summary>
        public event Action? Opening
        {
            add { }
            remove { }
        }
        public event Action<string>? FailedToShow
        {
            add { }
            remove { }
        }
        public event Action<AdReward>? EarnedReward
        {
            add { }
            remove { }
        }
        public event Action? Closed
        {
            add { }
            remove { }
        }

        public bool IsLoaded { get; private set; }
        public int TimesShown { get; private set; }

        public void Initialize(Action<bool> onDone) { }

        public void SetTestDevices(IReadOnlyList<string> deviceIds) { }

        /// <summary>
        /// The service is its own advertisement, so TimesShown counts showings over all that were
        /// requested.
        /// </summary>
        public IRewardedAd CreateRewardedAd(string unitId) => this;

        public void Load() { }

        public void Show() => TimesShown++;

        public void Fail() => FailedToLoad?.Invoke("No network.");

        public void Arrive()
        {
            // Set before the event is raised, so a handler that looks at IsLoaded finds it true.
            IsLoaded = true;
            Loaded?.Invoke();
        }
    }
}
