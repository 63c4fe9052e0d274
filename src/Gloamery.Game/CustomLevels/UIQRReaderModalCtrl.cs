namespace Gloamery.Game.CustomLevels;

/// <summary>
/// Shows one of the machine's cameras as it runs and reads a QR code from its newest picture, five times a second at
/// most. The first text read goes to whoever opened the modal. Cancel always leaves, with or without a camera.
/// </summary>
public sealed class UIQRReaderModalCtrl : UIModalCtrl
{
    public const float MAX_DELAY = 0.2f;

    public required UIText bodyText { get; init; }
    public required UIText deviceNameText { get; init; }
    public UIScrollBar? bodyScrollbar { get; init; }
    public required UIImage camPreviewImage { get; init; }
    public required UISectionButtonCtrl switchCameraDeviceButton { get; init; }
    public required UISectionButtonCtrl cancelButton { get; init; }

    public IReadOnlyList<string> cameraDevices { get; private set; } = [];
    public int currentCameraDeviceIndex { get; private set; }
    public bool cameraReady { get; private set; }

    private ICameraFeed? camTexture;
    private CameraFrame? newestFrame;
    private Action<string>? qrDetectedCallback;
    private float delay;

    public void open(string title, string body, Action<string> qrDetectedCallback)
    {
        open();
        cameraReady = false;
        this.qrDetectedCallback = null;
        cameraDevices = App.FindService<ICameras>()?.Names() ?? [];
        (titleText.Text, bodyText.Text) = (title, body);
        switchCameraDeviceButton.Object.SetActive(cameraDevices.Count >= 2);
        cancelButton.SetLabel(LocalizationManager.getString("customlevels.qr.cancel"));
        lastFocusCursor = cancelButton.Object;
        camPreviewImage.Sprite = null;
        if (cameraDevices.Count == 0)
        {
            deviceNameText.Text = LocalizationManager.getString("customlevels.qr.noCamerasFound");
            return;
        }
        // A camera may have been unplugged since the last time.
        if (currentCameraDeviceIndex >= cameraDevices.Count)
            currentCameraDeviceIndex = 0;
        StartCamera();
        bodyScrollbar?.Value = 0;
        this.qrDetectedCallback = qrDetectedCallback;
    }

    public void StartCamera()
    {
        EndCamera();
        camTexture = App.FindService<ICameras>()?.Start(currentCameraDeviceIndex, Screen.Width, Screen.Height);
        cameraReady = camTexture?.IsPlaying == true;
        deviceNameText.Text = camTexture?.Name ?? cameraDevices[currentCameraDeviceIndex];
        delay = 0;
    }

    public void ChangeCameraDevice()
    {
        if (cameraDevices.Count == 0)
            return;
        EndCamera();
        currentCameraDeviceIndex = (currentCameraDeviceIndex + 1) % cameraDevices.Count;
        StartCamera();
    }

    public void EndCamera()
    {
        cameraReady = false;
        camTexture?.Dispose();
        camTexture = null;
        newestFrame = null;
        camPreviewImage.Sprite = null;
    }

    public void leave()
    {
        EndCamera();
        close();
    }

    public override void execute(float deltaTime)
    {
        if (!cameraReady || !isOpen())
            return;
        if (!Attempt(ShowNewestFrame))
            return;
        delay -= deltaTime;
        if (delay > 0)
            return;
        delay = MAX_DELAY;
        CheckQR();
    }

    /// <summary>One attempt on the newest picture.</summary>
    public void CheckQR() => _ = Attempt(ReadNewestFrame);

    /// <summary>Every picture that the camera sends is shown as it comes.</summary>
    private void ShowNewestFrame()
    {
        if (camTexture?.TakeFrame() is not { } frame)
            return;
        newestFrame = frame;
        camPreviewImage.Sprite = Sprite.FromImage("camera", QrCodes.ToImage(frame));
    }

    private void ReadNewestFrame()
    {
        if (newestFrame is null)
            ShowNewestFrame();
        if (newestFrame is not { } frame || QrCodes.Decode(frame) is not { } text)
            return;
        var callback = qrDetectedCallback;
        EndCamera();
        close();
        callback?.Invoke(text);
    }

    /// <summary>Runs one step with the camera; when the camera or the reader fails, leaves and tells why.</summary>
    /// <returns>Whether the camera still runs after the step.</returns>
    private bool Attempt(Action step)
    {
        try
        {
            step();
            return cameraReady;
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException or ArgumentException)
        {
            EndCamera();
            close();
            Managers.uIManager.ShowInformationModal("", failure.Message);
            return false;
        }
    }

    public override void end() => EndCamera();
}
