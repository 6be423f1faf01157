namespace Ostrana.Game.Services.Local;

/// <summary>One named value of an event: a text, a number or an integer.</summary>
public readonly record struct ServiceParameter(string Name, object Value)
{
    public static ServiceParameter Text(string name, string value) => new(name, value);

    public static ServiceParameter Number(string name, double value) => new(name, value);

    public static ServiceParameter Integer(string name, long value) => new(name, value);
}
