namespace Henji.Game.CrossPromotion;

/// <summary>Who this app is to the outside: its package identifier, as servers and store pages know it.</summary>
public static class AppIdentity
{
    public const string PackageId = "jp.henji.Henji";
}
