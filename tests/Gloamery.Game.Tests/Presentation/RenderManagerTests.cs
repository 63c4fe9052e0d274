/*
 * Checks what RenderManager does to the picture: quality and resolution, sky colours, fades and
 * dissolves, paused animators, swapped layers and camera effects, and also how lights fade and go
 * dark. Each test calls the manager or a light helper, lets the host's clock run for a set time,
 * and reads the result from the screen, the materials or the stored device settings. Several of
 * them start a second change while the first is still running, to see which one wins.
 */
using static Gloamery.Game.Presentation.RenderManager;

namespace Gloamery.Game.Tests.Presentation;

public class RenderManagerTests : PictureScene
{
    [Fact]
    public void FourSlowWindowsInARowLowerTheQualityDownToLow()
    {
        void Play(double fps, double seconds)
        {
            Host.FramesPerSecond = fps;
            Host.Run(seconds);
        }
        Render.ChangeQuality((int)ImageQuality.FANTASTIC);
        Assert.True(Eye.LensEffects);
        // Slow frames from before the dynamic quality is enabled must not count towards lowering
        // it.
        Play(20, 3);
        Render.enableDynamicQuality();
        Play(20, 1);
        // The fast second breaks the row. Two slow seconds around it leave the quality at 4, and
        // only a second slow one straight after the last brings it down to 3.
        Play(60, 1);
        Play(20, 1);
        Assert.Equal(4, Screen.Quality);

        Play(20, 1);
        Assert.Equal(ImageQuality.VERYHIGH, SaveStateManager.DeviceSettings.r_iq);
        Assert.Equal((3, false), (Screen.Quality, Eye.LensEffects));

        Play(20, 10);
        Assert.Equal(ImageQuality.LOW, SaveStateManager.DeviceSettings.r_iq);
    }

    [Fact]
    public void AChosenResolutionIsAppliedOnceAndAnEmptyOneLeavesTheWindowAlone()
    {
        Render.ApplyQualitySettingsToGame();
        Assert.Equal(1280, Screen.Width);

        Render.ChangeResolution(new Resolution(1920, 1080, 60));
        Assert.Equal((1920, "1920x1080@60"), (Screen.Width, SaveStateManager.DeviceSettings.r_rs));

        // The window is resized behind the manager's back. The stored 1920 has already been
        // applied, so applying the settings again must not force it back.
        Screen.Resolution = new Resolution(1000, 700, 60);
        Render.ApplyQualitySettingsToGame();
        Assert.Equal(1000, Screen.Width);

        // The value overflows before anything is stored, so the old rate of 60 stays.
        Assert.Throws<OverflowException>(() => Render.ChangeFPS(300));
        Assert.Equal(60, SaveStateManager.DeviceSettings.r_fr);
    }

    [Theory]
    [InlineData("1600x900@60", 1600)]
    [InlineData("1600x900@75", 1600)]
    // Stored on a bigger screen than this one: the window would stick out of it.
    [InlineData("2560x1440@60", 1280)]
    public void AStoredSizeIsTakenOnlyWhileTheScreenStillOffersIt(string stored, int width)
    {
        SaveStateManager.DeviceSettings.r_rs = stored;

        Render.ApplyQualitySettingsToGame();

        Assert.Equal(width, Screen.Width);
    }

    [Fact]
    public void ASkyTransitionTakesOverFromTheOneThatRuns()
    {
        Atmosphere air = Atmosphere.Current;
        Render.BackgroundColorTransitionBlackAmbient(BackgroundColors.RED, 4);
        Host.Run(2);
        Color midway = air.Sky.Color;

        Render.BackgroundColorTransitionDefault(BackgroundColors.NURSE, 1);
        Host.RunFrames();
        // The new transition sets out from the colour reached so far, without a jump.
        Assert.Equal(midway.B, air.Sky.Color.B, 0.01f);
        // Five seconds after the first transition began, its own four are over as well, so it
        // would have left its red and its black ambient light behind if it had gone on.
        Host.Run(3);

        Assert.Equal(
            (BackgroundColors.NURSE, Color.White, BackgroundColors.NURSE),
            (air.Sky.Color, air.AmbientSky, air.AmbientGround)
        );
    }

    [Fact]
    public void FadesReachHiddenChildrenAndCallBackEvenWhenTheObjectIsGone()
    {
        var (stage, monster) = (new Material(), new Material { Dissolves = true });
        var root = new SceneObject("Root");
        root.Add(new Flare { Material = stage });
        root.AddChild("Hidden").Add(new Flare { Material = monster }).Object.SetActive(false);
        int calls = 0;

        // With no duration the fade is applied, and its callback run, before the call returns.
        Render.FadeTo(root, 0.25f, 0, () => calls++);
        Assert.Equal((0.25f, 0.25f, 1), (stage.Color.A, monster.Color.A, calls));

        Render.DissolveOutMonster(root, 1, cancellable: true);
        Host.Run(0.5);
        // Cancelled halfway through its one second, the dissolve has to stay near 0.5. The other
        // material does not dissolve and stays at 0.
        Render.CancelLastTweenForObject(root);
        Render.FadeObject(root, 0, 0.5f, () => calls++);
        Host.Run(0.25);
        // The object goes halfway through the fade, yet the callback still comes when the half
        // second is up, between 0.5 and 0.6.
        root.Destroy();
        Assert.Equal(1, calls);
        Host.Run(0.35);

        Assert.Equal((0f, 2), (stage.DissolveAmount, calls));
        Assert.Equal(0.5f, monster.DissolveAmount, 0.05f);
    }

    [Fact]
    public void PausingOrHidingTwiceStillRestoresWhatWasThereFirst()
    {
        var animator = new SceneObject("Figure") { Layer = TRIGGERABLE_HIDEOUT_LAYER }.Add(
            new Animator { Speed = 1.5f }
        );
        // The second round finds speed 0 and the invisible layer, and must not save those as the
        // values to go back to.
        for (int i = 0; i < 2; i++)
        {
            Render.PauseDirectorsAndAllAnimators();
            Render.setLayerForTransform(animator.Object, INVISIBLE_LAYER, savePrev: true);
        }
        Assert.Equal(0, animator.Speed);

        // Restoring has to reach an inactive object too.
        animator.Object.SetActive(false);
        Render.ResumeDirectorsAndAllAnimators();
        Render.BackToOriginalLayer(animator.Object);

        Assert.Equal((1.5f, TRIGGERABLE_HIDEOUT_LAYER), (animator.Speed, animator.Object.Layer));
    }

    [Fact]
    public void BlackAndWhiteComesAtOnceSeepsAwayAndHasNoPlaceInTheRealWorld()
    {
        Render.EnableBlackAndWhiteCamera();
        Host.RunFrames();
        Assert.Equal(1, Eye.BlackAndWhite);

        Render.DisableBlackAndWhiteCamera();
        Host.Run(0.5);
        Assert.InRange(Eye.BlackAndWhite, 0.3f, 0.45f);

        // The fade of the black and white is still under way here, and has to drop to zero at
        // once.
        Render.EnableRealWorldEffects();
        Assert.Equal((0f, 0f), (Eye.BlackAndWhite, Eye.Vignette));
        Render.DisableRealWorldEffects();
        Assert.Equal((Render.nightmareSkyboxMaterial, 1f), (Atmosphere.Current.Sky, Eye.Vignette));
    }

    [Fact]
    public void ALightFadedOutComesBackAsBrightAsItWas()
    {
        var light = new SceneObject("Lamp").Add(new Light { Intensity = 3 });
        LightUtils.fadeFromCurrentToZeroAndDisable(light, 0.2f);
        Host.Run(0.3);
        Assert.Equal((0f, false), (light.Intensity, light.Enabled));

        // The light stands at 0 by now, so the 3 must have been remembered when it was faded out.
        LightUtils.fadeFromZeroToOriginal(light, 0.2f);
        Host.Run(0.3);
        Assert.Equal((3f, true), (light.Intensity, light.Enabled));
    }

    [Fact]
    public void AStageLightUnderAnElementGoesDarkWhenTheElementStarts()
    {
        var stage = new SceneObject("Stage");
        var element = stage.Add(new InternalTriggerableElement());
        var lamp = new SceneObject("Lamp", stage);
        var light = lamp.Add(new Light { Intensity = 2 });
        lamp.Add(new RhythmicLight());

        element.init();
        Assert.Equal(0f, light.Intensity);
    }
}
