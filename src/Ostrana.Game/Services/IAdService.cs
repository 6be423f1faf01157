namespace Ostrana.Game.Services;

/// <summary>The ads service. Its reports (initialised, loaded, failed) may arrive on a thread of its own.</summary>
public interface IAdService
{
    void Initialize(Action initialized);

    IAd Create(AdFormat format, string unitId);
}
