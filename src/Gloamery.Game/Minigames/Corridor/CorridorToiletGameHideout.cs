/*
 * Moves a monster through one appearance at a wall hideout, with each step timed by the song's
 * current beat length. Appear fades it in at the warning pose, Attack moves it to the attack pose,
 * AfterAttack returns it to the warning pose, and Leave dissolves it. The box, drawer and door
 * variants run the base step first, then open or close their own furniture. Init must come before
 * the first Appear for the box and drawer, because it records their resting state.
 */
namespace Gloamery.Game.Minigames;

/// <summary>A place in the corridor wall where the monster lurks: it fades in to warn, leans out to attack, and fades away.</summary>
public class CorridorToiletGameHideout : Component
{
    /// <summary>
    /// Runs from 0, fully visible, to 1, fully dissolved.
    /// </summary>
    private const string Dissolve = RenderManager.MATERIAL_DISSOLVE_AMOUNT_PROPERTY;

    public SceneObject monsterWrapper { get; set; } = null!;

    /// <summary>
    /// May be null; the head then still moves and turns, but plays no clip.
    /// </summary>
    public AnimationCtrl? monsterAnimationCtrl { get; set; }

    public SceneObject monsterWarnPos { get; set; } = null!;

    public SceneObject monsterAttackPos { get; set; } = null!;

    public PointOfView pointOfView { get; set; } = null!;

    public SceneObject scareBaseCamPos { get; set; } = null!;

    public PointOfView scarePOV { get; set; } = null!;

    public SceneObject dollPos { get; set; } = null!;

    /// <summary>
    /// Read afresh on each use, so a tempo change affects the next movement; at 120 beats a minute
    /// it is 0.5 seconds.
    /// </summary>
    protected static float Beat => Managers.songManager.GetBeatDurationInSec();

    public virtual bool IsAvailable() => false;

    public virtual void Init() { }

    public virtual void Appear()
    {
        Managers.renderManager.SetMaterialProperty(monsterWrapper, Dissolve, 0, Beat);
        // Parenting comes before the pose, so the wrapper ends at the warning pose whatever the
        // change of parent did to it.
        monsterWrapper.SetParent(Object);
        monsterWrapper.SetPose(monsterWarnPos);
    }

    public virtual void Attack()
    {
        monsterWrapper.SetActive(true);
        monsterAnimationCtrl?.ForceAnimate("HideoutHeadAppear", 0);
        TweenUtils.move(monsterWrapper, monsterAttackPos.Position, Beat);
        TweenUtils.rotate(monsterWrapper, monsterAttackPos.EulerAngles, Beat);
    }

    /// <summary>
    /// Only pulls the head back to the warning pose; the monster stays visible until Leave
    /// dissolves it.
    /// </summary>
    public virtual void AfterAttack()
    {
        monsterAnimationCtrl?.ForceAnimate("HideoutHeadLeave", 0);
        TweenUtils.move(monsterWrapper, monsterWarnPos.Position, Beat);
        TweenUtils.rotate(monsterWrapper, monsterWarnPos.EulerAngles, Beat);
    }

    public virtual void Leave() => Managers.renderManager.SetMaterialProperty(monsterWrapper, Dissolve, 1, Beat);

    public virtual void Execute(float deltaTime) { }

    public PointOfView GetPointOfView() => pointOfView;

    public SceneObject GetDollPos() => dollPos;

    public PointOfView GetScarePOV() => scarePOV;

    public SceneObject GetScareBaseCamPos() => scareBaseCamPos;

    protected static void Creak() => Managers.soundManager.playSoundWithOffset("DoorOpen1", 0, 1, 0, false);
}

/// <summary>A cardboard box whose flaps open.</summary>
public sealed class CorridorToiletGameBoxHideoutCtrl : CorridorToiletGameHideout
{
    private Quaternion rotation;

    public SceneObject boxTransform { get; set; } = null!;

    public AnimationCtrl animationCtrl { get; set; } = null!;

    public override void Init() => rotation = boxTransform.LocalRotation;

    public override void Appear()
    {
        base.Appear();
        Creak();
        // Puts the box back to its recorded rotation, so each clip starts from the same
        // orientation whatever the last one left.
        boxTransform.LocalRotation = rotation;
        animationCtrl.ForceAnimate("Open", 2 * Beat);
    }

    public override void Leave()
    {
        base.Leave();
        boxTransform.LocalRotation = rotation;
        animationCtrl.ForceAnimate("Closed", 2 * Beat);
    }
}

/// <summary>A chest of drawers whose big drawer slides out.</summary>
public sealed class CorridorToiletGameDrawerHideoutCtrl : CorridorToiletGameHideout
{
    private float closedX;

    public SceneObject drawerTransform { get; set; } = null!;

    /// <summary>
    /// Must run while the drawer is shut, since Leave slides it back to this X.
    /// </summary>
    public override void Init() => closedX = drawerTransform.LocalPosition.X;

    public override void Appear()
    {
        base.Appear();
        Creak();
        // Drops a slide still running, so that opening and closing within the same beat don't pull
        // the drawer two ways.
        TweenUtils.cancel(drawerTransform);
        TweenUtils.moveLocalX(drawerTransform, -1.2f, Beat);
    }

    public override void Leave()
    {
        base.Leave();
        TweenUtils.cancel(drawerTransform);
        TweenUtils.moveLocalX(drawerTransform, closedX, Beat);
    }
}

/// <summary>A door in the wall that swings ajar.</summary>
public sealed class CorridorToiletGameDoorHideoutCtrl : CorridorToiletGameHideout
{
    public SceneObject doorWrapper { get; set; } = null!;

    public override void Appear()
    {
        base.Appear();
        Creak();
        TweenUtils.cancel(doorWrapper);
        TweenUtils.rotateLocal(doorWrapper, new Vector3(0, 40, 0), Beat);
    }

    public override void Leave()
    {
        base.Leave();
        TweenUtils.cancel(doorWrapper);
        // Closed means zero local rotation, so the door needs no Init to remember it.
        TweenUtils.rotateLocal(doorWrapper, Vector3.Zero, Beat);
    }
}
