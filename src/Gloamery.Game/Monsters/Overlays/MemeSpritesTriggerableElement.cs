namespace Gloamery.Game.Monsters;

/// <summary>
/// Sticks the level's own pictures on its monsters' faces: note n shows or hides the picture of index n, and note 0
/// hides them all. It runs for the whole level and never takes the stage.
/// </summary>
public sealed class MemeSpritesTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "MemeSprites";

    private readonly Dictionary<uint, MemeSpriteCtrl> memesByIndex = [];

    /// <summary>Makes one picture's card.</summary>
    public required Template memeSpriteTemplate { get; init; }

    public override bool IsBasic => true;

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() => OverlayTable.Build();

    /// <exception cref="InvalidDataException">Two requests share a note.</exception>
    /// <exception cref="KeyNotFoundException">A request names a monster that the level lacks, or a sprite it lacks.</exception>
    public override void init()
    {
        base.init();
        memesByIndex.Clear();
        foreach (var request in MemeSpriteUtils.GetRequests())
        {
            if (memesByIndex.ContainsKey(request.index))
                throw new InvalidDataException($"Two meme sprites are toggled by the note {request.index}.");
            var meme = memeSpriteTemplate.Instantiate<MemeSpriteCtrl>(Object);
            meme.Initialize(
                MemeSpriteUtils.GetTransformById(request.targetId),
                Managers.resourceManager.GetSprite(request.textureAlias)
            );
            memesByIndex.Add(request.index, meme);
        }
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        if (param is not uint index)
            return;
        if (index == 0)
            foreach (var meme in memesByIndex.Values)
                meme.Hide();
        else if (memesByIndex.TryGetValue(index, out var meme))
            meme.Toggle();
    }

    /// <summary>Whether the picture of this index is showing; for the tools that check a level.</summary>
    public bool IsShowing(uint index) => memesByIndex.TryGetValue(index, out var meme) && meme.Object.IsActive;
}
