/*
 * Works the panels and modals of a small scene by keys, mouse and pad, and checks who holds the
 * focus and who takes input. The constructor builds a Home page, opened by default, and a picker;
 * the screens' fields are filled while the rig is being built. Home keeps whatever it is opened
 * with, which is how a test sees the picker's result. Callbacks of the modals write to the heard
 * list, so its content shows which acted, how often and in what order.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.UI;

public sealed class NavigationTests : IDisposable
{
    private readonly List<string> heard = [];
    private readonly ScreenRig rig;
    private Home home = null!;
    private UIPickerPanelCtrl picker = null!;
    private UISectionButtonCtrl second = null!;

    public NavigationTests()
    {
        rig = new ScreenRig(addScreens: ui =>
        {
            var page = ui.Page("Home");
            page.Footer.Button("modal.ok");
            // Both buttons have the same label, and tests use the second, so focus that merely
            // falls on the page's first button does not pass for focus that returned.
            second = page.Footer.Button("modal.ok");
            (ui.defaultPanel, ui.openDefaultPanel) = (home = page.Attach(new Home()), true);
            picker = PickerPage.Build(ui);
        });
    }

    private UIManager UI => rig.UI;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PickerHandsItsChoiceBackAndTheFocusReturnsToTheButtonThatWasClicked()
    {
        second.OnClick += () =>
            UI.goTo(
                picker,
                new UIPickerPanelCtrl.PickerSettings("Title", "Pick", [new("a", "A"), new("b", "B")], onlyOne: true)
            );
        rig.Click(second);
        rig.Settle();
        Readability.Check("Picker");
        Array.ForEach(["enter", "downArrow", "enter", "enter"], rig.Press);
        picker.accept();
        rig.Settle();

        // Single fails if "a" is still chosen beside "b", so with onlyOne the later choice must
        // replace the earlier. Label is the first argument of an entry, hence "b" and not "B".
        Assert.Equal("b", Assert.Single((List<UIPickerPanelCtrl.PickerEntry>)home.Received!).Label);
        Assert.Equal(second.Object, UIManager.GetCurrentlySelectedObject());

        // The focus is back on the second button, so Enter opens the picker again. Leaving by
        // Escape hands back an empty list, neither null nor the former choice.
        rig.Press("enter");
        rig.Settle();
        rig.Press("escape");
        Assert.Empty((List<UIPickerPanelCtrl.PickerEntry>)home.Received!);
    }

    [Fact]
    public void PickerIsWorkedBySpaceAndTabAndByThePad()
    {
        var entries = new UIPickerPanelCtrl.PickerEntry[] { new("a", "A"), new("b", "B"), new("c", "C") };
        second.OnClick += () => UI.goTo(picker, new UIPickerPanelCtrl.PickerSettings("", "", entries, onlyOne: false));
        rig.Click(second);
        rig.Settle();
        var items = picker.pickerListContainer.AllBelow<UIPickerItemCtrl>().ToList();
        var (cancel, accept) = (Footer("modal.cancel"), Footer("modal.accept"));
        SceneObject? Focus() => UIManager.GetCurrentlySelectedObject();

        // Space ticks "a", two Tabs pass over "b" to "c", and Space ticks that. Two further Tabs
        // go through cancel to accept.
        Array.ForEach(["space", "tab", "tab", "space"], rig.Press);
        Assert.Equal(items[2].Object, Focus());
        Array.ForEach(["tab", "tab"], rig.Press);
        Assert.Equal(accept, Focus());
        Shifted("tab");
        Assert.Equal(cancel, Focus());
        rig.Press("tab");
        rig.Press("tab");
        // From the last control round to the first: the page's back button.
        Assert.Equal("BackButton", Focus()?.Name);
        Shifted("tab");
        Assert.Equal(accept, Focus());
        rig.Press("enter");
        rig.Settle();
        Assert.Equal(["a", "c"], ((List<UIPickerPanelCtrl.PickerEntry>)home.Received!).Select(entry => entry.Label));

        var pad = InputHub.Current.Add(new Gamepad("Pad"));
        rig.Click(second);
        rig.Settle();
        // The items are looked up again after reopening, so that the checks do not rest on objects
        // of the first visit.
        items = [.. picker.pickerListContainer.AllBelow<UIPickerItemCtrl>()];
        void Pad(string control)
        {
            pad.Tap(control);
            rig.RunFrames(2);
        }
        Array.ForEach(["dpad/down", "buttonSouth"], Pad);
        // Only "b" is ticked, which also shows that "a" and "c" from the first visit were not
        // carried over.
        Assert.Equal([false, true, false], items.Select(item => item.checkboxCheckSprite.Object.IsActive));
        Pad("buttonEast");
        rig.Settle();
        Assert.Empty((List<UIPickerPanelCtrl.PickerEntry>)home.Received!);
    }

    /// <summary>
    /// Finds a button by its text in the current language. Buttons without a text are passed over,
    /// and First throws if none matches.
    /// </summary>
    private SceneObject Footer(string key) =>
        picker
            .Object.AllBelow<UISectionButtonCtrl>()
            .First(button => button.uITextLocale?.Object.Get<UIText>()?.Text == LocalizationManager.getString(key))
            .Object;

    private void Shifted(string key)
    {
        // Shift must stay down during the frames that Press runs, or the key would be read without
        // it. The frame after the release lets the game see it go up before the next key.
        InputHub.Current.Keyboard.Press("leftShift");
        rig.Press(key);
        InputHub.Current.Keyboard.Release("leftShift");
        rig.RunFrames(1);
    }

    [Fact]
    public void QueuedMessagesComeInOrderAndEachActsOnceOnItsOwnCallback()
    {
        UI.ShowConfirmationModal("first", "", () => heard.Add("first"));
        UI.ShowConfirmationModal("second", "", () => heard.Add("second"));
        foreach (var title in (string[])["first", "second"])
        {
            rig.Settle();
            Assert.Equal(title, UI.confirmationModal.titleText.Text);
            rig.Click(UI.confirmationModal.submitButton);
            // The second click comes without waiting and must neither repeat the callback nor
            // accept the message next in line.
            rig.Click(UI.confirmationModal.submitButton);
        }
        // With no message left to accept, this must add nothing to the list.
        UI.ForceAcceptConfirmationModal();

        Assert.Equal(["first", "second"], heard);
        Assert.True(home.canvasGroup.Interactable);
    }

    [Fact]
    public void PanelOpenedUnderAModalWaitsForIt()
    {
        // Accepting the first message opens the picker while the second message is still queued,
        // so the panel arrives underneath a modal.
        UI.ShowInformationModal("first", "", null, () => UI.goTo(picker));
        UI.ShowInformationModal("second", "");
        rig.Settle();
        rig.Press("enter");
        rig.Settle();
        Assert.False(picker.canvasGroup.Interactable);

        rig.Press("enter");
        Assert.False(UI.IsInformationModalOpen());
        Assert.True(picker.canvasGroup.Interactable);
        Assert.False(home.canvasGroup.Interactable);
    }

    [Fact]
    public void ClosingACoveredModalLeavesTheOneAboveInCharge()
    {
        UI.ShowPicklistModal("", false, [], _ => { });
        UI.ShowInformationModal("above", "");
        UI.ShowInformationModal("waiting", "");
        rig.Settle();
        Assert.True(UI.picklistModal.cancelButton.IsActive);
        UI.picklistModal.close();

        // Closing the lower modal must not move the queue on: "above" stays, and "waiting" does
        // not take its place.
        Assert.Equal("above", UI.informationModal.titleText.Text);
        Assert.True(UI.informationModal.submitButton.button.IsUsable);
        Assert.False(home.canvasGroup.Interactable);
    }

    [Fact]
    public void TextIsAcceptedOnlyOnceItIsValid()
    {
        // The check returns a reason to refuse the text, or null to accept it. With a limit of 4,
        // "a" is refused, and typing "sdfg" after it gives "asdf", as the fifth character is
        // dropped.
        UI.ShowInputTextModal("", "", heard.Add, text => text.Length < 3 ? "short" : null, 4);
        rig.Settle();
        InputHub.Current.Keyboard.Type("a");
        rig.Press("enter");
        Assert.True(UI.textInputModal.isOpen());

        InputHub.Current.Keyboard.Type("sdfg");
        rig.Press("enter");
        Assert.Equal(["asdf"], heard);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void GotLifeViewFollowsOnlyAPurchaseThatWentThrough(bool spentMeanwhile, int lives)
    {
        var record = SaveStateManager.PlayerData;
        record.AddNotesToWallet(300, 1);
        UI.ShowLivesModal(() => heard.Add("got"), true);
        rig.Settle();
        rig.Press("enter");
        rig.Settle();
        // The notes go between the first Enter and the confirming one. With 200 of the 300 left
        // the purchase fails and the lives stay at 2, so the wallet has to be checked at the
        // confirmation; with nothing taken they become 3.
        record.DecreaseNotesFromWallet(spentMeanwhile ? 100u : 0, 2);
        rig.Press("enter");
        rig.Run(1.5);
        Readability.Check($"Lives{lives}");

        Assert.Equal((lives, !spentMeanwhile), (record.Lives, UI.livesModal!.gotHPLayoutGroup.Object.IsActive));
    }

    private sealed class Home : UIPanelCtrl
    {
        public object? Received { get; private set; }

        /// <summary>
        /// Keeps only the latest parameter, so each return to the page overwrites the one before.
        /// </summary>
        public override void open(object? parameter) => Received = parameter;
    }
}
