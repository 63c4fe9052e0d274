/*
 * Builds the reward modals from one shared pattern and stores them in the UIManager. Build
 * supplies a name, a crest and a function that fills the body; Reward adds the frame, the button
 * and the closing callback around it.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The modals that celebrate something gained.</summary>
internal static class RewardModals
{
    public static void Build(UIManager ui)
    {
        ui.unlockModal = Reward(
            ui,
            "UnlockModal",
            Pictures.Gift,
            body => new UIUnlockModalCtrl
            {
                image = body.Image().Sized(null, 300),
                bodyText = body.List().Content.Text().Centered(),
            }
        );
        ui.newLevelUnlockedModal = Reward(
            ui,
            "NewLevelModal",
            Pictures.Star,
            body => new UILevelUnlockModalCtrl { bodyText = body.Text(size: 42).Centered() }
        );
        ui.musicalNotesModal = Reward(
            ui,
            "MusicalNotesModal",
            Pictures.Gift,
            body =>
            {
                var row = body.Row(justify: 0.5f);
                row.Image(Pictures.Wallet, 170).Bobbing();
                return new UIMusicalNotesModalCtrl { amountText = row.Label(size: TextSize.Huge) };
            }
        );
    }

    /// <summary>
    /// The constraint lets this shared code call submit and cancel, while T keeps the exact type
    /// for the UIManager's field.
    /// </summary>
    private static T Reward<T>(UIManager ui, string name, Sprite crest, Func<UIRect, T> fill)
        where T : UIRewardModalCtrl
    {
        var frame = ui.Modal(name, width: 920);
        frame.Crest(crest);
        // Must come before the button, whose handler belongs to the controller that fill returns.
        var modal = fill(frame.Body);
        frame.Footer.Button("modal.hooray").Main().Does(modal.submit);
        return frame.Attach(modal, _ => modal.cancel());
    }
}
