namespace Gloamery.Scenes.Kit;

/// <summary>The template of a story or tutorial sequence: a set whose shots are played by notes 1, 2, 3 and so on.</summary>
public sealed class SequenceSet(SceneObject root)
{
    private readonly List<SequencePlayer> directors = [];

    public MonsterSet Set { get; } = new(root);

    public Stage Stage => Set.Stage;

    /// <summary>Begins the shot of the next note.</summary>
    public Shot Shot(string name, float quarterBeats)
    {
        var rig = ShotRig.Add(Set.Marks, Set.HeroMark, Set.DollMark);
        directors.Add(rig.Player);
        return rig.Shot(name, quarterBeats);
    }

    public T Install<T>(T element)
        where T : SeqTriggerableElement
    {
        element.directors.AddRange(directors);
        return Set.Install(element);
    }
}
