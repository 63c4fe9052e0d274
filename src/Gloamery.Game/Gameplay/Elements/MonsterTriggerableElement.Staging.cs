namespace Gloamery.Game.Gameplay;

public partial class MonsterTriggerableElement
{
    private const float DissolveRate = 6;
    private const float DissolveSnap = 0.2f;

    private readonly Dictionary<string, object> ambientBindings = [];
    private float originalScareLightIntensity;
    private float targetDissolveAmount;
    private float currentDissolveAmount;
    private bool dissolvePending;
    private Routine? heroPoseForShot;

    /// <summary>Where the element's camera normally stands.</summary>
    public SceneObject cameraBasePos { get; set; } = null!;

    /// <summary>What the element's camera normally looks at.</summary>
    public PointOfView basePOV { get; set; } = null!;

    /// <summary>Where a custom level's sprite goes on the monster's face.</summary>
    public SceneObject? faceMemeSpritePosition { get; set; }

    public SceneObject? dollFirstPos { get; set; }

    public SceneObject? dollScaredPos { get; set; }

    public SceneObject? baseCamScare { get; set; }

    public PointOfView? scarePOV { get; set; }

    public SceneObject? posMonsterScare { get; set; }

    public SceneObject? posPurrkinScare { get; set; }

    /// <summary>Lit during a scare only, at the intensity that it was built with.</summary>
    public Light? scareLight { get; set; }

    /// <summary>The root of the body, which a scare moves to <see cref="posMonsterScare"/>.</summary>
    public SceneObject? monsterWrapper { get; set; }

    /// <summary>The body that dissolves in when the element appears, and out when it is hidden or has scared.</summary>
    public SceneObject? monsterToDissolve { get; set; }

    public override void init()
    {
        base.init();
        originalScareLightIntensity = scareLight?.Intensity ?? 0;
        if (virtualPurrkin is null || virtualDoll is null)
            return;
        AddAmbientBinding(CutsceneManager.BINDTRACK_PURRKIN_TRANSFORM, virtualPurrkin);
        AddAmbientBinding(CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR, Hero.GetPurrkinAnimator());
        AddAmbientBinding(CutsceneManager.BINDTRACK_DOLL_TRANSFORM, virtualDoll);
        AddAmbientBinding(CutsceneManager.BINDTRACK_DOLL_ANIMATOR, Doll.GetAnimator());
    }

    public override void reset()
    {
        base.reset();
        scareLight?.Intensity = 0;
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        scared = false;
        if (monsterToDissolve is not null)
            DissolveInMonster(sudden: false);
    }

    public override void disappear()
    {
        base.disappear();
        scared = false;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        if (virtualDoll is not null && dollFirstPos is not null)
            SetVirtualDollPositionAndRotation(dollFirstPos);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        if (monsterToDissolve is not null)
            DissolveOutMonster(sudden: false);
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        if (!dissolvePending)
            return;
        dissolvePending = Math.Abs(targetDissolveAmount - currentDissolveAmount) >= DissolveSnap;
        ShowDissolve(
            Scalar.Lerp(currentDissolveAmount, targetDissolveAmount, dissolvePending ? DissolveRate * deltaTime : 1)
        );
    }

    public SceneObject? GetFaceMemeSpritePosition() => faceMemeSpritePosition;

    public void DissolveInMonster(bool sudden) => DissolveTo(0, sudden);

    public void DissolveOutMonster(bool sudden) => DissolveTo(1, sudden);

    public void SetVirtualDollPositionAndRotation(SceneObject target)
    {
        virtualDoll.SetPose(target);
        dollFollowSpeed = STANDARD_SPEED;
    }

    public void SetVirtualPurrkinPositionAndRotation(SceneObject target)
    {
        virtualPurrkin.SetPose(target);
        purrkinFollowSpeed = STANDARD_SPEED;
    }

    public void MoveVirtualPurrkin(Vector3 position, float duration)
    {
        TweenUtils.move(virtualPurrkin, position, duration).WithEase(Ease.OutQuad);
        purrkinFollowSpeed = STANDARD_SPEED;
    }

    /// <summary>Binds the tracks of that name in every shot that the element plays.</summary>
    public void AddAmbientBinding(string key, object target) => ambientBindings.Add(key, target);

    /// <summary>Gives the camera, the hero and the doll over to a shot, and plays it.</summary>
    /// <param name="cut">False lets the camera take the shot's point of view in its own time, as it does any other.</param>
    public void PlayAmbientCam(
        SequencePlayer director,
        PointOfView ambientPOV,
        Sequence shot,
        bool loop,
        bool cut = true
    )
    {
        SetUpShot(director, ambientPOV, shot, cut);
        director.Loops = loop;
        director.Play();
    }

    /// <summary>Shows the first moment of a shot during the transition that leads to it.</summary>
    public void PlaceForAmbientCam(
        SequencePlayer director,
        PointOfView ambientPOV,
        Sequence shot,
        float transitionDuration
    )
    {
        SetUpShot(director, ambientPOV, shot, cut: true);
        virtualCamera.ForceCameraTransform(ambientPOV.getCamera());
        // Every clip of the hero's track is asked for in turn, so that the pose he holds is the one that the shot
        // leaves him in.
        var poses = shot
            .Tracks.Where(track => track.Name == CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR)
            .SelectMany(track => track.Clips.OfType<AnimatorClip>().OrderBy(clip => clip.Start))
            .Select(clip => clip.State)
            .ToList();
        if (poses.Count > 0)
            heroPoseForShot = After(
                0.35f * transitionDuration,
                () => poses.ForEach(pose => Hero.GetAnimationCtrl().ForceAnimate(pose, 0.15f * transitionDuration))
            );
    }

    public void DisableAmbientDirector(SequencePlayer director)
    {
        director.Stop();
        director.Enabled = false;
    }

    /// <summary>Makes one point of view the only one, at once.</summary>
    protected void CutTo(PointOfView pointOfView)
    {
        virtualCamera.clearPOVs();
        virtualCamera.addPointOfView(pointOfView, true);
    }

    private void SetUpShot(SequencePlayer director, PointOfView ambientPOV, Sequence shot, bool cut)
    {
        StopRoutine(heroPoseForShot);
        director.Enabled = true;
        director.Object.SetActive(true);
        director.Sequence = shot;
        CutsceneManager.BindTriggerables(director, ambientBindings);
        director.Evaluate(0);
        virtualCamera.clearPOVs();
        virtualCamera.addPointOfView(ambientPOV, cut);
        purrkinFollowSpeed = dollFollowSpeed = CUTSCENE_SPEED;
    }

    private void StageScare()
    {
        virtualCamera?.clearPOVs();
        if (posMonsterScare is not null)
            monsterWrapper?.SetPose(posMonsterScare);
        if (baseCamScare is not null)
            virtualCamera?.setBasePos(baseCamScare, false);
        if (scarePOV is not null)
            virtualCamera?.addPointOfView(scarePOV, true);
        if (dollScaredPos is not null)
            virtualDoll?.Position = dollScaredPos.Position;
        Managers.cameraManager.SetMainCameraSpeed(CameraCtrl.SPEED_INSTA);
        if (posPurrkinScare is not null)
            SetVirtualPurrkinPositionAndRotation(posPurrkinScare);
        scareLight?.Intensity = originalScareLightIntensity;
        AnimateHero(PurrkinTriggerableElement.Animation.Scared);
    }

    private void LurchCamera(float seconds) =>
        TweenUtils
            .value(Object, 0, 1, seconds)
            .WithEase(Ease.OutQuad)
            .OnStep(amount =>
            {
                virtualCamera?.SetZRotation(20 * amount, false);
                virtualCamera?.SetFOV(60 - 30 * amount);
            })
            .OnComplete(() =>
            {
                Managers.cameraManager.ResetCameraSpeed();
                virtualCamera?.SetZRotation(0, false);
            });

    private void DissolveTo(float amount, bool sudden)
    {
        (targetDissolveAmount, dissolvePending) = (amount, true);
        if (sudden)
            ShowDissolve(amount);
    }

    private void ShowDissolve(float amount)
    {
        currentDissolveAmount = amount;
        // The whole element, since a monster may take its body out of its wrapper for a shot.
        Managers.renderManager.SetDissolveAmount(Object, amount);
    }
}
