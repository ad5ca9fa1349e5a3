namespace Game;

/// <summary>
/// A canvas of slot nodes that is either drawn live or, with a camera and an image, drawn once into a texture that the
/// image shows in the room. A texture is drawn again only when asked: for a count of frames, or every frame while its
/// slots move. The camera runs only while a redraw is pending.
/// </summary>
/// <param name="camera">Draws the canvas into the texture; none for a live group.</param>
/// <param name="image">Shows the texture; none for a live group.</param>
public sealed class RenderGroup(OffscreenCamera? camera, Canvas canvas, RawImage? image)
{
    public bool IsInited { get; private set; }

    public OffscreenCamera? Camera => camera;

    public Canvas Canvas => canvas;

    public RawImage? Image => image;

    /// <summary>Frames still to be drawn into the texture: 0 for none, and below 0 for every frame.</summary>
    public int UpdateCount { get; private set; }

    public RenderTexture? RenderTexture { get; private set; }

    public bool IsUseRenderTexture => image is not null;

    /// <summary>Switching a group off stops its camera; switching it on leaves the camera to the next check.</summary>
    public bool IsActive
    {
        get => image?.Entity.Active ?? true;
        set
        {
            if (!value && camera is { Entity.Active: true })
            {
                UpdateCount = 0;
                camera.Entity.Active = false;
            }

            SetActive(canvas.Entity, value);
            if (image is not null)
                SetActive(image.Entity, value);
        }
    }

    /// <summary>Makes the texture, once: <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Init(int width, int height)
    {
        if (IsInited)
            return;

        if (image is not null)
        {
            RenderTexture = new RenderTexture($"{canvas.Entity.Name} texture", width, height);
            if (camera is not null)
                (camera.Target, camera.Canvas) = (RenderTexture, canvas);
            image.Texture = RenderTexture;
            IsActive = false;
        }

        IsInited = true;
    }

    /// <summary>Draws into a new texture of that size, as the room's pixels change with the screen's shape.</summary>
    public void Resize(int width, int height)
    {
        if (!IsInited || image is null || RenderTexture is { } old && old.Width == width && old.Height == height)
            return;

        RenderTexture = new RenderTexture($"{canvas.Entity.Name} texture", width, height);
        if (camera is not null)
            (camera.Target, camera.Canvas) = (RenderTexture, canvas);
        image.Texture = RenderTexture;
        if (UpdateCount == 0)
            RefreshTexture(1);
    }

    /// <summary>A new group on copies of this one's objects, each beside its original; live unless asked otherwise.</summary>
    public RenderGroup Clone(bool useRenderTexture)
    {
        var copyCanvas = Copy(canvas)!;
        return useRenderTexture
            ? new RenderGroup(Copy(camera), copyCanvas, IsUseRenderTexture ? Copy(image) : null)
            : new RenderGroup(null, copyCanvas, null);
    }

    public void SetName(string key)
    {
        if (camera is not null)
            camera.Entity.Name = $"Camera{key}";
        canvas.Entity.Name = $"Canvas{key}";
        if (image is not null)
            image.Entity.Name = $"Image{key}";
    }

    public void SetCameraActive(bool active)
    {
        if (camera is not null)
            SetActive(camera.Entity, active);
    }

    /// <summary>Runs the camera exactly while a redraw is due and the texture is on show.</summary>
    public void CheckCameraActive()
    {
        if (image is not null)
            SetCameraActive(UpdateCount != 0 && image.Entity.Active);
    }

    /// <param name="updateCount">Frames to draw, or -1 for every frame until the next refresh.</param>
    public void RefreshTexture(int updateCount)
    {
        UpdateCount = updateCount;
        CheckCameraActive();
    }

    /// <summary>The step of each frame. After a refresh of 1, the camera runs until the second step.</summary>
    public void CameraUpdate()
    {
        CheckCameraActive();
        if (UpdateCount > 0)
            UpdateCount--;
    }

    public void AddSlotNode(SlotNode slotNode)
    {
        if (slotNode.Entity.Parent != canvas.Entity)
            slotNode.Entity.SetParent(canvas.Entity);
    }

    /// <summary>Shows the group while it holds a slot.</summary>
    public void CheckActive() => IsActive = canvas.Entity.Children.Count > 0;

    private static void SetActive(Entity entity, bool active)
    {
        if (entity.Active != active)
            entity.Active = active;
    }

    private static T? Copy<T>(T? part)
        where T : Component => part?.Entity.Clone(part.Entity.Parent).Get<T>();
}
