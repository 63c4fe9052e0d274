namespace Gloamery.Scenes.Kit;

/// <summary>A sequence player with the cinematic point of view that its shots move. Shots play in time with the song.</summary>
public sealed class ShotRig : Component
{
    private readonly List<Sequence> shots = [];

    public required SequencePlayer Player { get; init; }

    public required PointOfView View { get; init; }

    /// <summary>What shots move as the hero, unless the game binds something else.</summary>
    public SceneObject? HeroMark { get; init; }

    public SceneObject? DollMark { get; init; }

    public IReadOnlyList<Sequence> Shots => shots;

    public static ShotRig Add(
        SceneObject parent,
        SceneObject? heroMark = null,
        SceneObject? dollMark = null,
        bool followsSong = true
    )
    {
        SceneObject director = parent.AddChild("Director");
        var player = director.Add<SequencePlayer>();
        director.Add(new DirectorSpeedCtrl { director = player, tempo = followsSong ? Tempo.BeatsPerMinute : 0 });
        PointOfView view = director.View("Shot camera", new Vector3(0, 2.5f, -12), Vector3.UnitY);
        return director.Add(
            new ShotRig
            {
                Player = player,
                View = view,
                HeroMark = heroMark,
                DollMark = dollMark,
            }
        );
    }

    /// <summary>Begins a shot. The rig's first shot is also the one that its player holds to begin with.</summary>
    public Shot Shot(string name, float quarterBeats)
    {
        var sequence = new Sequence(name, quarterBeats * Tempo.QuarterBeat);
        shots.Add(sequence);
        Player.Sequence ??= sequence;
        return new Shot(sequence, this);
    }
}
