namespace Ostrana.Game.Presentation;

/// <summary>Lets an animation hide the object it plays on when it ends.</summary>
public sealed class AnimationHelper : Component
{
    protected override bool IsReusable => true;

    public void DisableObject() => GameObject.SetActive(false);
}
