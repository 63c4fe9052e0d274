/*
 * Checks that the menu's bedroom shows a chapter's monster exactly when that chapter is won. The
 * test loads the title, writes the wins into the player's record and only then passes the title,
 * so they are in place before the main page is reached. xUnit makes a new instance for each case,
 * so each has a GameRun of its own, which Dispose ends before checking its errors.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The monsters of the won chapters, standing as toys in the menu's bedroom.</summary>
public sealed class MainMenuToysTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose()
    {
        run.Dispose();
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData(BundleIds.LEVEL_CAR)]
    [InlineData(BundleIds.LEVEL_PIGEON + " " + BundleIds.LEVEL_POLICE + " " + BundleIds.LEVEL_CLOWN)]
    public void TheRoomShowsTheMonsterOfEachWonChapterAndNoOther(string levels)
    {
        // Ids are parted by spaces. The empty case yields no ids, so no toy may show.
        string[] won = levels.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        run.RunUntil(SceneUtils.IsCurrentSceneMainMenu, 60);
        foreach (string level in won)
            SaveStateManager.PlayerData.getLevelData(level).gotLevelCompletedBadge();
        // A chapter played but not won leaves its monster away.
        SaveStateManager.PlayerData.getLevelData(BundleIds.LEVEL_NURSE);
        MenuVisit.PassTheTitle(run, "escape");

        var menu = Assert.IsType<UIMainMenuPanelCtrl>(Managers.uIManager.GetCurrentPanel());
        (string Level, SceneObject? Toy)[] toys =
        [
            (BundleIds.LEVEL_PIGEON, menu.pigeonMonster),
            (BundleIds.LEVEL_CAR, menu.carMonster),
            (BundleIds.LEVEL_PHOTOGRAPHER, menu.photographerMonster),
            (BundleIds.LEVEL_POLICE, menu.policeMonster),
            (BundleIds.LEVEL_CARER, menu.carerMonster),
            (BundleIds.LEVEL_NURSE, menu.nurseMonster),
            (BundleIds.LEVEL_CLOWN, menu.clownMonster),
        ];
        // Each is its own figure in the room.
        Assert.Equal(7, toys.Select(each => each.Toy).OfType<SceneObject>().Distinct().Count());
        foreach ((string level, SceneObject? toy) in toys)
        {
            // Comparing the two booleans catches a missing toy as well as an unearned one.
            Assert.True(won.Contains(level) == toy!.IsActive, level);
            Assert.NotNull(toy.FindBelow<Animator>());
        }
    }
}
