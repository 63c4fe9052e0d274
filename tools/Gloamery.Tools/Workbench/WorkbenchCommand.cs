/*
 * Declares the verb that writes an example made from one song into a workbench folder and, when
 * asked, builds a level from it. The action loads and checks the settings, starts a game run with
 * them, finds the song, and has WorkbenchExample write the files. ExampleForm then points a level
 * form at those same files, so the writing must come before the build. A failed check of the
 * settings or an unknown song prints a message and gives exit code 1.
 */
using System.CommandLine;
using Gloamery.Robot;
using Gloamery.Tools.Checking;

namespace Gloamery.Tools.Workbench;

/// <summary>The verb that sets out a worked example in the level editor's workbench, and can save it as a level.</summary>
internal static class WorkbenchCommand
{
    public static Command Create()
    {
        var song = new Option<string>("--song")
        {
            Description = "One of the game's songs, by name.",
            DefaultValueFactory = _ => "car",
        };
        // Has no default on purpose: null is what sends the action to the game's own workbench
        // folder.
        var folder = new Option<string?>("--to") { Description = "The workbench folder; else the game's own." };
        var level = new Option<string?>("--level")
        {
            Description = "Also saves the example as a level file here, as the editor would.",
        };
        var command = new Command(
            "workbench",
            "Writes one of our songs into the level editor's workbench, as a player would."
        )
        {
            song,
            folder,
            level,
        };
        command.SetAction(given =>
        {
            // The player's own data folder, as the game finds it, and not a run's scratch folder.
            var settings = Settings.Load(
                Path.Combine(DataFolders.Installation, GameSettings.FileName),
                GameSettings.EnvironmentPrefix
            );
            // Checked before the run starts, so a malformed address ends in one line and exit code
            // 1 with nothing written.
            try
            {
                WebAddresses.Check(settings);
            }
            catch (FormatException wrong)
            {
                Console.Error.WriteLine(wrong.Message);
                return 1;
            }
            // A DATA_DIR that is already set wins; otherwise the player's usual folder is filled
            // in. This must be settled before the run is made, as the workbench folder is asked
            // for while it is running.
            using var run = new GameRun(
                settings.Get("DATA_DIR") is null ? settings.With("DATA_DIR", UsualDataFolder()) : settings
            );
            var songs = Path.Combine(ContentSources.FindRoot(), "content", "songs");
            var source = Path.Combine(songs, given.GetValue(song) + ".song");
            // Two causes are told apart: when the songs folder exists, the message lists its songs
            // in order, and when it does not, the message says where to run from. With the
            // default, the file sought is content/songs/car.song.
            if (!File.Exists(source))
            {
                Console.Error.WriteLine(
                    Directory.Exists(songs)
                        ? $"No song is named {given.GetValue(song)}. The songs: "
                            + string.Join(
                                ", ",
                                Directory.GetFiles(songs, "*.song").Select(Path.GetFileNameWithoutExtension).Order()
                            )
                        : "The game's songs were not found: run this from within the game's source folder."
                );
                return 1;
            }
            var target = given.GetValue(folder) ?? ResourceManager.GetCustomLevelsWorkbenchFolder();
            // The overlay notes are added only if the game knows both of their classes. Each path
            // written is printed, one to a line.
            foreach (var file in WorkbenchExample.Write(source, target, overlays: HasOverlays()))
                Console.WriteLine(file);
            if (given.GetValue(level) is { } levelFile)
            {
                // Reads the files just written to the target, and gives the path of the built
                // level, which is then copied to where the user asked.
                var built = CustomLevelUtils.Build(ExampleForm(target, given.GetValue(song)!));
                // The path is made full first because a bare file name has no directory part to
                // create.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(levelFile))!);
                File.Copy(built, levelFile, overwrite: true);
                Console.WriteLine(levelFile);
            }
            return 0;
        });
        return command;
    }

    /// <summary>The form that a player who picked every example file would have filled.</summary>
    public static CustomLevelFormData ExampleForm(string folder, string name)
    {
        // These paths must name the files that WorkbenchExample.Write puts in the folder. The
        // dialog files are spelled out in both places, so a change of name must be made in both.
        var form = new CustomLevelFormData
        {
            AuthorName = "Gloamery",
            CreationDate = new DateTime(2026, 12, 29, 3, 0, 0),
            LevelEditorVersion = CustomLevelBuilder1.VERSION,
            SongFilePath = Path.Combine(folder, WorkbenchExample.Song),
            MidiFilePath = Path.Combine(folder, WorkbenchExample.Score),
            CoverImagePath = Path.Combine(folder, WorkbenchExample.Cover),
            IconImagePath = Path.Combine(folder, WorkbenchExample.Icon),
            DialogDataPaths = [Path.Combine(folder, "dialogs-en_GB.txt"), Path.Combine(folder, "dialogs-es_ES.txt")],
        };
        // The song's name makes the id: "car" becomes "car-night".
        form.SetUserLevelId(name + "-night");
        form.SetNameTranslation("en_GB", "A Night Street");
        form.SetNameTranslation("es_ES", "Una calle de noche");
        // The aliases "moon" and "star" are what the sprite requests below refer to, so they must
        // stay the same in both.
        form.SetSprite("moon", Path.Combine(folder, WorkbenchExample.Moon));
        form.SetSprite("star", Path.Combine(folder, WorkbenchExample.Star));
        // The index answers to the note number in the chart: note 1 on the MemeSprites track
        // toggles this sprite.
        form.SetMemeSpriteRequest(
            new()
            {
                index = 1,
                target = "car",
                spriteAlias = "moon",
            }
        );
        // Note 1 of the ScreenSprite track shows the star at the left, and note 2, requested next,
        // the moon at the top.
        form.SetScreenSpriteRequest(
            new()
            {
                index = 1,
                target = "left",
                spriteAlias = "star",
            }
        );
        form.SetScreenSpriteRequest(
            new()
            {
                index = 2,
                target = "up",
                spriteAlias = "moon",
            }
        );
        return form;
    }

    /// <summary>
    /// The Create option makes the system folder if it is missing. Without it, the lookup would
    /// give an empty path and the result would be relative to the current folder.
    /// </summary>
    private static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Gloamery"
        );

    /// <summary>Whether this game has the triggerables that show sprites.</summary>
    private static bool HasOverlays()
    {
        // ClassOf throws for a name it does not know, so the exception is the answer "no". Both
        // names must be found, because the chart gets both overlay tracks or neither.
        try
        {
            TriggerableFactory.ClassOf("MemeSprites");
            TriggerableFactory.ClassOf("ScreenSprite");
            return true;
        }
        catch (ResourceManager.TriggerableTypeNotFoundException)
        {
            return false;
        }
    }
}
