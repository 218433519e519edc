using System.Text;
using System.Xml.Linq;

namespace Ironlark.ContentBuild;

/// <summary>The list from which the client learns what to download.</summary>
internal static class PatchList
{
    public const string FileName = $"{BuiltContent.DataFolder}/patch.xml";

    public static byte[] Of(IReadOnlyDictionary<Output, Receipt> receipts, OutputFolder folder)
    {
        var bundles =
            from job in receipts
            where job.Key.Kind == OutputKind.Bundle
            let file = OutputFolder.FileOf(job.Key)!
            select new XElement(
                "bundle",
                new XAttribute("name", job.Key.Name),
                new XAttribute("url", Path.GetFileName(file)),
                new XAttribute("version", VersionOf(job.Value.Files[file])),
                new XAttribute("size", new FileInfo(folder.PathOf(file)).Length)
            );
        var ordered = bundles.OrderBy(bundle => (string?)bundle.Attribute("name"), StringComparer.Ordinal);
        return Encoding.UTF8.GetBytes(new XElement("patch", ordered).ToString());
    }

    /// <summary>The client only asks whether it holds a version, so versions need no order.</summary>
    private static int VersionOf(string fingerprint) => Convert.ToInt32(fingerprint[..8], 16) & int.MaxValue;
}
