namespace Ironlark.Client;

/// <summary>How a row's value applies to a stat.</summary>
public static class SignType
{
    public const int Flat = 1;
    public const int Percent = 2;

    /// <summary>Shown with its own sign, which may be a minus.</summary>
    public const int Signed = 3;
}
