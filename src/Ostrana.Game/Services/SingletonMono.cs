namespace Ostrana.Game.Services;

/// <summary>A component that exists once per run and survives scene loads.</summary>
public abstract class SingletonMono<T> : Singleton<T>
    where T : SingletonMono<T>
{
    protected sealed override bool SurvivesLoads => true;
}
