namespace Ostrana.Game.Services;

/// <summary>An informer that closes itself <see cref="_animTime"/> seconds after it is shown; 0 or less keeps it open.</summary>
public sealed class GeneralNotification : UserInformer
{
    internal float _animTime = 3f;
    private readonly Action _playExitAnim;

    public GeneralNotification() => _playExitAnim = PlayExitAnim;

    public override void EnableInformation()
    {
        // Showing again restarts the timer.
        CancelInvoke(_playExitAnim);
        GameObject.SetActive(true);
        if (_animTime > 0f)
        {
            Invoke(_playExitAnim, _animTime);
        }
    }

    public override void DisableInformation()
    {
        CancelInvoke(_playExitAnim);
        GameObject.SetActive(false);
    }

    public void PlayExitAnim()
    {
        if (!_closeWithAnimation || InformerAnimator is null || !GameObject.ActiveInHierarchy)
        {
            DisableInformation();
            return;
        }

        CancelInvoke(_playExitAnim);
        InformerAnimator.Play("Exit");
    }

    public void SetAnimTime(float time) => _animTime = time;
}
