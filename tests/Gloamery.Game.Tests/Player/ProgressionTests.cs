/*
 * Tests how progress unlocks bundles, what the player is told about them, and the rewards around
 * it: store articles, daily challenges, the replay bonus and bought lives. Most tests fill the
 * menu catalogue through Install with manifests made by Bundle, then move the player's record on
 * with Complete. AnnouncedAfter reads which notifications a step added. The record, managers and
 * catalogue are reached through statics, so the host has to be started and entered before a test
 * body touches them.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.Player;

public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this initializer gives each one its own
    /// started host before the body runs.
    /// </summary>
    private readonly StartUpHost host = new StartUpHost().Start().Enter();

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachUnlockIsAnnouncedOnceAndAnArticleOnlyWhenNothingElseIsMissing()
    {
        // lvl-a is free, lvl-b waits for it, and the hat needs two completed levels and a
        // purchase. The song carries a requirement with an unknown field, which must not keep it
        // locked once one level is completed.
        Install(
            Bundle("lvl-a"),
            Bundle("lvl-b", "lvl-completed lvl-a"),
            Bundle("trg-hat", "ncompleted 2", "purchased"),
            Bundle("gal-song-a", "nonsense", "ncompleted 1")
        );
        var hat = Managers.resourceManager.GetBundleUIData("trg-hat")!;
        Assert.Equal("• Complete 2 levels\n• Buy it in the store", hat.RequirementsString);
        Assert.Equal("???", Managers.resourceManager.GetBundleTranslatedName("lvl-b"));

        Assert.Equal(["unlocked-lvl-b", "unlocked-gal-song-a"], AnnouncedAfter(() => Complete("lvl-a")));
        Assert.Equal("• Complete one more level, to make 2", hat.RequirementsStringWithoutPurchaseOne);
        // The hat still lacks a level, so it does not yet count as a new article in the store.
        Assert.False(StoreUtils.AreNewStoreArticlesAvailable());

        // Bought, as a record from elsewhere might have it, but still not earned.
        Assert.Empty(AnnouncedAfter(() => Record.StoreData.AddPurchase("trg-hat")));
        // The purchase is met and the level count is not, so what is pending is no longer the
        // purchase.
        Assert.False(hat.IsOnlyPurchaseRequirementPending);
        // The second completed level meets the hat's last requirement. lvl-b was announced in the
        // earlier step and must not come again.
        Assert.Equal(["unlocked-trg-hat"], AnnouncedAfter(() => Complete("lvl-b")));
    }

    [Theory]
    [InlineData("ncompleted 3", 0, "• Complete 3 levels")]
    [InlineData("ncompleted 3", 1, "• Complete 2 more levels, to make 3")]
    [InlineData("ncompleted 3", 2, "• Complete one more level, to make 3")]
    [InlineData("ncompleted 1", 0, "• Complete a level")]
    [InlineData("nperfecthp 2", 0, "• Finish 2 levels without a scare")]
    public void ACountedRequirementTellsTheWholeNumberUntilOneCountsAndThenWhatIsMissing(
        string row,
        int completed,
        string text
    )
    {
        // With completed at 2 this gives lvl-0 and lvl-1; at 0 the hat is installed alone.
        var levels = Enumerable.Range(0, completed).Select(i => $"lvl-{i}").ToArray();
        Install([.. levels.Select(id => Bundle(id)), Bundle("trg-hat", row)]);
        foreach (var level in levels)
            Complete(level);
        var hat = Managers.resourceManager.GetBundleUIData("trg-hat")!;
        // The loop above does nothing when completed is 0, so the hat is brought up to date here
        // for all rows alike.
        hat.RecalculateUnlockedVariables();
        Assert.Equal(text, hat.RequirementsString);
    }

    [Fact]
    public void ALevelThatIsAskedForIsNamedOnlyOnceThePlayerHasFoundIt()
    {
        Install(Bundle("lvl-a"), Bundle("lvl-b", "lvl-completed lvl-a"), Bundle("trg-hat", "lvl-completed lvl-b"));
        var hat = Managers.resourceManager.GetBundleUIData("trg-hat")!;
        Assert.Equal("• Complete <b>???</b>", hat.RequirementsString);

        Complete("lvl-a");
        Managers.resourceManager.RecalculateBundlesUnlockedVariables();
        // lvl-b is now unlocked but not completed, so the hat still asks for it and just the
        // hidden name changes.
        Assert.Equal("• Complete <b>lvl-b</b>", hat.RequirementsString);
    }

    [Fact]
    public void AnArticleIsNewUntilItHasBeenSeen()
    {
        Install(Bundle("lvl-a"), Bundle("trg-hat", "purchased"));
        var hat = Managers.resourceManager.GetBundleUIData("trg-hat")!;
        // Told once, to a player who has not finished a level yet as to any other.
        UnlockableContentUtils.CheckUnlockedContent();
        // The second check must add no second message, which is why one answer below leaves none
        // waiting.
        UnlockableContentUtils.CheckUnlockedContent();
        Assert.Contains("spend your notes", host.Answer());
        Assert.Null(StartUpHost.Message);
        Assert.Equal([BundleManifest.TypeOfBundle.Triggerable], StoreUtils.GetTypesOfNewArticles());

        StoreUtils.SetNewArticleAsSeen(hat);
        Assert.False(StoreUtils.IsNewNotifPendingForBundle(hat) || StoreUtils.AreNewStoreArticlesAvailable());
    }

    [Fact]
    public void AChallengeIsOfferedOnlyWhenOneCanBeMadeOnceADayAndLastsAWeek()
    {
        var (seek, fast) = (Bundle("lvl-seek"), Bundle("lvl-fast"));
        seek.challenge.seekSkins.Add("car");
        fast.challenge.fast = true;
        Install(seek, fast);
        // One completed level with a skin to seek is not enough for a challenge, and asking for
        // one throws. Once lvl-fast is completed too, a challenge can be made, and it is about
        // lvl-fast.
        Complete("lvl-seek");
        Assert.False(ChallengeUtils.AreEnoughLevelsAvailableForDailyChallenge());
        Assert.Throws<ChallengeUtils.NoChallengeGeneratedException>(ChallengeUtils.GenerateDailyRandomChallenge);

        Complete("lvl-fast");
        host.TimeSource.UtcNow = new DateTime(2027, 1, 11, 23, 0, 0);
        var january = ChallengeUtils.GenerateDailyRandomChallenge();
        // The id joins year, month and day without padding, so 11 January 2027 gives 2027111, the
        // same digits as 1 November 2027.
        Assert.Equal(("daily-2027111", "Keep up with lvl-fast"), (january.id, january.minipanelDescription));
        Assert.False(ChallengeUtils.IsChallengeGenerationAvailable());

        // Exactly seven days after it was made the challenge is still listed; one millisecond more
        // and it has expired.
        host.TimeSource.UtcNow += TimeSpan.FromDays(7);
        Assert.Single(ChallengeUtils.GetChallengesForMinipanel());
        host.TimeSource.UtcNow += TimeSpan.FromMilliseconds(1);
        Assert.Empty(ChallengeUtils.GetUnexpiredChallenges());

        host.TimeSource.UtcNow = new DateTime(2027, 11, 1);
        // January's challenge has the same day digits, so availability has to go by the real date.
        Assert.True(ChallengeUtils.IsChallengeGenerationAvailable());
        var november = ChallengeUtils.GenerateDailyRandomChallenge();
        ChallengeUtils.MarkAsCompleted(november.id);
        // Marking by an id that both dates share must complete November's challenge and leave
        // January's as it was.
        Assert.Equal((false, true), (january.Completed, november.Completed));
        Assert.Empty(ChallengeUtils.GetChallengesForMinipanel());
    }

    [Fact]
    public void TheReplayBonusMovesAmongTheLeastPlayedLevels()
    {
        var ids = Enumerable.Range(0, 8).Select(plays => $"lvl-{plays}").ToList();
        Install([.. ids.Select(id => Bundle(id))]);
        // The bonus is asked for before the level of this round is completed. In round 3 three
        // levels are completed and no bonus is set; in round 4 there are four, and it is. Each
        // level then gets as many games as its number, so lvl-0 is the least played and lvl-7 the
        // most.
        foreach (var (plays, id) in ids.Index())
        {
            ReplayBonusUtils.GenerateReplayLevelBonusIfNotActive();
            Assert.Equal(plays >= 4, Record.ReplayBonusData.IsBonusSet);
            Complete(id);
            for (var game = 0; game < plays; game++)
                Record.getLevelData(id).addGameInstance(1, 1, false);
        }

        List<string> picks = [Record.ReplayBonusData.CurrentLevelId];
        for (var visit = 0; visit < 60; visit++)
        {
            // The stall is long enough for the current bonus to run out, so the next call has to
            // pick again, and must pick another level.
            host.Stall(61);
            ReplayBonusUtils.GenerateReplayLevelBonusIfNotActive();
            Assert.NotEqual(picks[^1], Record.ReplayBonusData.CurrentLevelId);
            picks.Add(Record.ReplayBonusData.CurrentLevelId);
        }
        // The current level is no candidate, which lets the sixth in.
        Assert.Equal(ids[..6], picks.Distinct().Order());
    }

    [Fact]
    public void ALifeCostsItsPriceOrNothingChanges()
    {
        // A life costs 250 notes, so 499 pays for one and leaves 249, a single note short of the
        // second. The refused purchase must change neither the lives nor the wallet.
        Record.AddNotesToWallet(499, PlayerNotesTransactionData.REASON_WIN_GAME);

        Assert.Equal([true, false], [StoreUtils.PurchaseLifeWithNotes(), StoreUtils.PurchaseLifeWithNotes()]);

        Assert.Contains("250", host.Answer());
        Assert.Equal((3, 249), (Record.Lives, Record.NotesInWallet));
    }

    private static BundleManifest Bundle(string id, params string[] requirements)
    {
        // A row is a field and a value parted by a space. A single word such as "purchased" serves
        // as both, because words[0] and words[^1] are then the same.
        var rows = requirements
            .Select(row => row.Split(' '))
            .Select(words => new BundleRequirement { field = words[0], value = words[^1] });
        var manifest = new BundleManifest
        {
            id = id,
            sk = true,
            nms = [new(id, "en_GB")],
            requirements = [.. rows],
        };
        // Called once the fields are filled, and before Install asks the manifest for its type.
        manifest.initialize();
        return manifest;
    }

    /// <summary>
    /// The manifest's type picks the class that the menu works with; whatever is neither a level
    /// nor a triggerable becomes a gallery entry. Tests then fetch the entries by id from the
    /// resource manager.
    /// </summary>
    private static void Install(params BundleManifest[] manifests) =>
        MenuCatalogue.Current.Fill(
            manifests.Select(
                BundleUIInfoData (manifest) =>
                    manifest.GetTypeOfBundle() switch
                    {
                        BundleManifest.TypeOfBundle.Level => new LevelUIInfoData(manifest)
                        {
                            FullImage = Pictures.Moon,
                        },
                        BundleManifest.TypeOfBundle.Triggerable => new TriggerableUIInfoData(manifest),
                        _ => new GalleryUIInfoData(manifest),
                    }
            )
        );

    private static void Complete(string levelId)
    {
        // The badge changes the record alone. The bundles' unlocked state is worked out from it by
        // the next call, without which the requirement texts would lag behind.
        Record.getLevelData(levelId).gotLevelCompletedBadge();
        SaveStateManager.RecalculateBundlesVariables();
    }

    private static IEnumerable<string> AnnouncedAfter(Action progress)
    {
        // The count taken first separates older notifications from those that progress brings. The
        // check runs twice so that a repeated announcement would show up as a second id. The ids
        // are read when the result is enumerated, so do that before making more progress.
        var before = Record.NotificationsData.Notifications.Count;
        progress();
        UnlockableContentUtils.CheckUnlockedContent();
        UnlockableContentUtils.CheckUnlockedContent();
        return Record.NotificationsData.Notifications.Skip(before).Select(notification => notification.id);
    }
}
