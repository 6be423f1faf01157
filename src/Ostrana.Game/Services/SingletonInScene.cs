namespace Ostrana.Game.Services;

/// <summary>A component that exists once within a scene and goes with it.</summary>
public abstract class SingletonInScene<T> : Singleton<T>
    where T : SingletonInScene<T>
{
    protected sealed override bool SurvivesLoads => false;
}
