using System.Numerics;
using EmberWings.Engine;

namespace Game.DevTools;

/// <summary>
/// A drawn hand that stands in for the mouse pointer in recorded videos: it glides after the pointer, presses
/// while the left button is held, the wheel sizes it and the right button lets it stay put.
/// </summary>
public sealed class HandMono : Behaviour
{
    public Sprite? handUp;
    public Sprite? handDown;
    public RectTransform? handContainer;
    public Image? handImage;
    public RectTransform? handTransform;
    public float handSpeed = 100f;
    public bool hideCursor = true;
    public float handScale = 1f;
    public int sortingOrder = 3;
    public bool followInput = true;

    protected override void OnStart()
    {
        handScale = 1f;
        if (handImage is not null)
        {
            handImage.Sprite = handUp;
        }

        if (hideCursor)
        {
            Input.CursorVisible = false;
        }

        ApplyScale();
        if (SceneObject.GetBehaviourInChildren<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = sortingOrder;
        }
    }

    protected override void OnUpdate()
    {
        if (followInput && handContainer is not null && handTransform is not null
            && handContainer.ScreenPointToLocalPoint(Input.MousePosition, handContainer.Canvas?.EventCamera, out var target))
        {
            var position = handTransform.Transform.LocalPosition;
            handTransform.Transform.LocalPosition = MoveTowards(position, new Vector3(target, 0f), handSpeed * Time.DeltaTime);
        }

        if (Input.ScrollDelta != 0f)
        {
            handScale += 0.1f * Input.ScrollDelta;
            ApplyScale();
        }

        if (Input.MouseRightPressedThisFrame)
        {
            followInput = !followInput;
        }

        if (handImage is not null)
        {
            handImage.Sprite = Input.MouseLeftHeld ? handDown : handUp;
        }
    }

    protected override void OnDestroyed()
    {
        if (hideCursor)
        {
            Input.CursorVisible = true;
        }
    }

    /// <summary>At most <paramref name="maxStep"/> closer to the target, landing on it exactly once within reach.</summary>
    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + (gap / length * maxStep);
    }

    private void ApplyScale()
    {
        if (handTransform is not null)
        {
            handTransform.LocalScale = new Vector3(handScale);
        }
    }
}
