using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>
/// Fits the table to the window. A window narrower than 16:9 shows the designed width, taller, with
/// the hand moved down under its place on the overlay; a wider one shows the designed height. The
/// background grows to cover the window either way. Re-fits whenever the window is resized.
/// </summary>
public sealed class CameraAdjuster : Component
{
    internal Camera _gameCamera = null!;
    internal GameObject _handObject = null!;
    internal RectTransform _handReference = null!;
    internal GameObject _background = null!;
    internal float _cameraSize;
    internal float _cameraSizeAdjusted;

    /// <summary>The highest world y the view may show, so that the bot's hand row stays hidden on any shape.</summary>
    internal float _topEdgeLimit = float.PositiveInfinity;

    private bool _designRead;
    private Vector3 _designedCameraPosition;
    private Vector3 _designedHandPosition;
    private Vector3 _designedBackgroundPosition;
    private Vector3 _designedBackgroundScale;

    protected override void OnEnable() => Host.Screen.Changed += AdjustCameraSize;

    protected override void OnDisable() => Host.Screen.Changed -= AdjustCameraSize;

    protected override void Start()
    {
        _cameraSize = _gameCamera.OrthographicSize;
        _designedCameraPosition = _gameCamera.Transform.Position;
        _designedHandPosition = _handObject.Transform.Position;
        _designedBackgroundPosition = _background.Transform.Position;
        _designedBackgroundScale = _background.Transform.LocalScale;
        _designRead = true;
        AdjustCameraSize();
    }

    /// <summary>Fits camera, hand and background to the window's current shape, starting from the scene's design each time.</summary>
    public void AdjustCameraSize()
    {
        if (!_designRead)
        {
            return;
        }

        var aspect = (float)Host.Screen.Width / Host.Screen.Height;
        _cameraSizeAdjusted = _cameraSize * BackgroundScaler.REF_RATIO / aspect;
        var narrower = _cameraSizeAdjusted > _cameraSize;
        var size = narrower ? _cameraSizeAdjusted : _cameraSize;
        _gameCamera.OrthographicSize = size;

        // Very tall windows would show the bot's row above the table: lower the view instead.
        var cameraPosition = _designedCameraPosition;
        cameraPosition.Y = MathF.Min(cameraPosition.Y, _topEdgeLimit - size);
        _gameCamera.Transform.Position = cameraPosition;

        var hand = _designedHandPosition;
        if (narrower)
        {
            var under = _gameCamera.ScreenToWorld(_handReference.GetScreenRect().Center);
            hand = new Vector3(under.X, under.Y, hand.Z);
        }

        MoveHand(hand);
        var factor = BackgroundScaler.CoverFactor(aspect);
        _background.Transform.LocalScale = _designedBackgroundScale * factor;
        _background.Transform.Position = _designedBackgroundPosition + (cameraPosition - _designedCameraPosition);
    }

    // The slots and any card flying to one move with the hand, so a resize mid-round keeps every card in its place.
    private void MoveHand(Vector3 position)
    {
        var delta = position - _handObject.Transform.Position;
        if (delta == Vector3.Zero)
        {
            return;
        }

        _handObject.Transform.Position = position;
        if (References.Inst?.MainCont?.CardPos is { } slots)
        {
            for (var i = 0; i < slots.Count; i++)
            {
                slots[i] += delta;
            }
        }

        var hand = _handObject.Transform;
        for (var i = 0; i < hand.ChildCount; i++)
        {
            hand.GetChild(i).OffsetMoveTweens(delta);
        }
    }
}
