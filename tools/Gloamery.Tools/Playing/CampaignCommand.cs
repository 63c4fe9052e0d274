using System.CommandLine;
using Gloamery.Robot;

namespace Gloamery.Tools.Playing;

/// <summary>
/// The verb that plays the whole game as one new player would: from an empty data folder, always the first level in
/// the menu's order that the record has opened and not yet completed, until none is left. Each level is a new start
/// of the game on the record that the last one saved, so whatever a level opens must survive a restart. The player is
/// signed in to a games service kept in a folder beside the record, and at the end every achievement must be there but
/// those that only other kinds of play can earn. When nothing is left to play, the notes won buy what the store sells.
/// </summary>
internal static class CampaignCommand
{
    /// <summary>What the story's levels cannot earn, and why: each is earned by its own test.</summary>
    private static readonly Dictionary<string, string> EarnedElsewhere = new()
    {
        ["CHALLENGES_1"] = "challenges",
        ["CHALLENGES_10"] = "challenges",
        ["CHALLENGES_20"] = "challenges",
        ["CHALLENGES_50"] = "challenges",
        ["CHALLENGES_100"] = "challenges",
        ["TOTAL_NOTES_10K"] = "replays of won levels",
        ["BLOCKS_COMBINATION_3"] = "three kinds of block joined, which no stored solution does",
        ["CUSTOM_LEVEL_COMPLETED"] = "a custom level",
    };

    public static Command Create()
    {
        var device = new Option<Device>("--device") { Description = "What the robot plays with." };
        var command = new Command("campaign", "Plays every level that the story opens, in order, on one record.")
        {
            device,
        };
        command.SetAction(given => Play(new PlayOptions { Device = given.GetValue(device) }));
        return command;
    }

    private static int Play(PlayOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("gloamery-campaign-");
        try
        {
            var played = new List<string>();
            while (Next(folder, played, options) is { } report)
            {
                Console.WriteLine(report.Text);
                if (!report.Passed)
                    return 1;
            }
            return Summarise(folder, played);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Plays the next level, or answers null when the record opens no level that is left to play.</summary>
    private static (string Text, bool Passed)? Next(DirectoryInfo folder, List<string> played, PlayOptions options)
    {
        using var run = Start(folder);
        var level = NextToPlay(played) ?? (BuyNext() ? NextToPlay(played) : null);
        if (level is null)
            return null;
        played.Add(level.Id);
        run.Launch(level.Id);
        var outcome = new LevelPlayer(run, Hands.For(options.Device), options).Play();
        // The results screen records the win and saves it.
        run.Run(4);
        var saved = SaveStateManager.PlayerData.getLevelData(level.Id).IsCompletedBadgeObtained;
        var passed = outcome.Ending == LevelOutcome.Kind.Completed && saved && run.Errors.Count == 0;
        var text = string.Join(
            '\n',
            run.Errors.Distinct()
                .Take(3)
                .Select(error => $"  error: {error}")
                .Prepend($"{played.Count, 3}. {outcome}{(saved ? "" : " (the win was not saved)")}")
        );
        return (text, passed);
    }

    private static LevelUIInfoData? NextToPlay(List<string> played) =>
        Managers
            .resourceManager.GetOfficialLevelsUIData()
            .FirstOrDefault(level =>
                level.IsUnlocked && !level.IsCompletedBadgeObtained() && !played.Contains(level.Id)
            );

    /// <summary>With nothing left to play, the player spends the notes of play on the first level the store sells.</summary>
    private static bool BuyNext()
    {
        var level = Managers
            .resourceManager.GetOfficialLevelsUIData()
            .FirstOrDefault(level =>
                level.IsOnlyPurchaseRequirementPending
                && SaveStateManager.PlayerData.HasEnoughNotesInWallet(level.StorePrice)
            );
        if (level is null || !StoreUtils.PurchaseArticleWithNotes(level))
            return false;
        Console.WriteLine($"     bought {level.Id} for {level.StorePrice} notes");
        Managers.resourceManager.RecalculateBundlesUnlockedVariables();
        return true;
    }

    /// <summary>Every level left locked must wait for nothing but a purchase, and every achievement due must be there.</summary>
    private static int Summarise(DirectoryInfo folder, List<string> played)
    {
        using var run = Start(folder);
        var locked = Managers
            .resourceManager.GetOfficialLevelsUIData()
            .Where(level => !played.Contains(level.Id))
            .ToList();
        foreach (var level in locked)
        {
            var why = level.RequirementsString.ReplaceLineEndings("; ").Trim(' ', ';');
            Console.WriteLine($"  still locked: {level.Id}: {(why.Length > 0 ? why : "no requirement left")}");
        }
        var stuck = locked.Where(level => !level.IsOnlyPurchaseRequirementPending).ToList();
        Console.WriteLine(
            $"Played {played.Count} levels; {locked.Count} left locked, {stuck.Count} of them by more than a purchase."
        );

        var earned = run.Achievements();
        var all = GamesServiceNames.Achievements.ToList();
        var missing = all.Where(name => !earned.Contains(name)).ToList();
        var due = missing.Where(name => !EarnedElsewhere.ContainsKey(name)).ToList();
        Console.WriteLine(
            $"Earned {all.Count - missing.Count} of {all.Count} achievements, with {SaveStateManager.PlayerData.TotalNotes} notes."
        );
        foreach (var name in missing)
            Console.WriteLine(
                EarnedElsewhere.TryGetValue(name, out var needs)
                    ? $"  not earned here: {name} (needs {needs})"
                    : $"  MISSING: {name}"
            );
        return stuck.Count == 0 && due.Count == 0 && run.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts the game on the campaign's record, signed in as the start-up does, and ready as the menu is.</summary>
    private static GameRun Start(DirectoryInfo folder)
    {
        var run = new GameRun(
            Settings
                .Empty.With("DATA_DIR", folder.FullName)
                .With("CLOUD_DIR", Path.Combine(folder.FullName, "games-service"))
        );
        run.StartBackstage(keepRecord: true);
        run.SignIn();
        run.CheckAsTheMenuDoes();
        return run;
    }
}
