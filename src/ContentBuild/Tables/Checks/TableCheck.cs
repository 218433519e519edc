namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    public static List<ContentException> Run(TableSet tables) => [];
}
