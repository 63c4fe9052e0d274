namespace Gloamery.Game.Monsters;

/// <summary>
/// Shows the level's own pictures over the screen, in six places: note n shows the picture of index n in its place
/// for the note's length, as opaque as the note is loud, and note 0 clears them all at once. It runs for the whole
/// level and never takes the stage.
/// </summary>
public sealed class ScreenSpriteTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "ScreenSprite";

    private readonly Dictionary<string, ScreenSpriteCtrl> screenSpriteByTargetName = [];
    private readonly Dictionary<uint, string> screenSpriteTargetNameByIndex = [];
    private readonly Dictionary<uint, Sprite> spriteByIndex = [];

    public required SceneObject screenSpritesCanvas { get; init; }

    /// <summary>One for each place, named as the place.</summary>
    public List<ScreenSpriteCtrl> screenSprites { get; } = [];

    public override bool IsBasic => true;

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() => OverlayTable.Build();

    /// <exception cref="InvalidDataException">Two requests share a note.</exception>
    /// <exception cref="KeyNotFoundException">A request names a sprite that the level lacks.</exception>
    public override void init()
    {
        base.init();
        screenSpriteByTargetName.Clear();
        screenSpriteTargetNameByIndex.Clear();
        spriteByIndex.Clear();
        foreach (var slot in screenSprites)
        {
            screenSpriteByTargetName[slot.Object.Name.ToLowerInvariant()] = slot;
            slot.Hide();
        }
        foreach (var request in ScreenSpriteUtils.GetRequests())
        {
            if (!screenSpriteTargetNameByIndex.TryAdd(request.index, request.targetId))
                throw new InvalidDataException($"Two screen sprites are shown by the note {request.index}.");
            spriteByIndex[request.index] = Managers.resourceManager.GetSprite(request.textureAlias);
        }
    }

    /// <exception cref="InvalidDataException">No picture is shown by this note.</exception>
    /// <exception cref="SpriteTargetNotFoundException">The picture's place is none of the six.</exception>
    public override void param(object? param, NoteSongEvent noteEvent)
    {
        if (param is not uint index)
            return;
        if (index == 0)
        {
            foreach (var slot in screenSprites)
                slot.Hide();
            return;
        }
        var target =
            screenSpriteTargetNameByIndex.GetValueOrDefault(index)
            ?? throw new InvalidDataException($"No screen sprite is shown by the note {index}.");
        var slotFound =
            screenSpriteByTargetName.GetValueOrDefault(target) ?? throw new SpriteTargetNotFoundException(target);
        slotFound.Show(spriteByIndex[index], noteEvent.DurationInSecs, noteEvent.GetVelocityCoef());
    }

    /// <summary>A picture was meant for a place on the screen that does not exist; the message is the place.</summary>
    public sealed class SpriteTargetNotFoundException(string target) : Exception(target);
}
