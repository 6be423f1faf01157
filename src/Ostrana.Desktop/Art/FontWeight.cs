namespace Ostrana.Desktop.Art;

/// <summary>The bundled Lato weights.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
