namespace Zelvo.Workbench.Generators;

/// <summary>
/// Every choice of look lives here: tone steps, the palette of materials and the sizes every series shares.
/// Changing the style of all art is an edit to this file.
/// </summary>
public static class Style
{
    // Light comes from the upper left: lit faces are lifted, faces turned away are dropped towards the ink.
    public const double LightLift = 0.2;
    public const double ShadeDrop = 0.26;
    public static readonly (double R, double G, double B) ShadeInk = (10, 17, 30);

    // Tintable art: white for the lit part, two greys for base and shade, so a tint keeps three tones.
    public static readonly Tone Tintable = new("#FFFFFF", "#E1E5EB", "#B9C0CB");
    public const string TintInk = "#8D96A5";

    // Materials.
    public const string Grass = "#3FA35B";
    public const string Soil = "#7A5234";
    public const string Road = "#A9AFBC";
    public const string Wall = "#EEF1F6";
    public const string Glass = "#5AA9E6";
    public const string WindowLit = "#FFD66B";
    public const string Roof = "#6E7B91";
    public const string Brick = "#C8664A";
    public const string Seat = "#E0384B";
    public const string Steel = "#C3CBD8";
    public const string Wood = "#B57A45";
    public const string Foliage = "#2E9E4F";
    public const string Trunk = "#7B5233";
    public const string Pitch = "#37A85A";
    public const string Navy = "#12213A";
    public const string NavyDeep = "#0B1322";
    public const string Action = "#2BD67B";
    public const string Danger = "#FF5C6C";
    public const string Coin = "#FFC53D";
    public const string Diamond = "#4CC9F0";
    public const string Research = "#A78BFA";
    public const string Gold = "#F5B82E";
    public const string Silver = "#C9D1DC";
    public const string Bronze = "#CD8142";
    public const string Ink = "#1C2740";

    // Accent of each building kind, so kinds stay apart at a glance.
    public const string HospitalAccent = "#E5384D";
    public const string OfficeAccent = "#3D7BE0";
    public const string LabAccent = "#8B6CF0";
    public const string TrainingAccent = "#2BB673";
    public const string TransferAccent = "#F28B2E";
    public const string TransportAccent = "#F2C12E";
    public const string AcademyAccent = "#F2A93B";

    // Shared sizes.
    public const double BuildingCanvas = 240;
    public const double PlotScale = 1.0;
    public const double PortraitCanvas = 200;
    public const double LogoCanvas = 256;
    public const double MotifCanvas = 128;
    public const double IconCanvas = 64;

    public static Tone T(string hex) => Tone.Of(hex);
}
