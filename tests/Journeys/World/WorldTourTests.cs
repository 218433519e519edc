/*
 * Runs the preview program as a separate process, once for each call of Draw, and collects the
 * paths of the pictures it is asked for. A sheet pairs a picture's name with a string of subjects,
 * which Dressed and Costumed help to build; sheets share a call when they share its options. Only
 * after all the drawing is each picture decoded and checked for being nearly blank.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Ironlark.Journeys;

/// <summary>
/// Contact sheets of every model, place and picture of the world, and strips of each pilot's motions, drawn by the
/// preview in the real renderer, into the tour's World folder.
/// </summary>
public sealed class WorldTourTests
{
    /// <summary>
    /// The preview writes here, while Draw finds the pictures again through Tour.FileOf, so both
    /// paths must lead to the same folder.
    /// </summary>
    private const string Folder = "../screens/World/";
    /// <summary>
    /// The limit for a single run of the preview, not for the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly string[] Pilots = ["Kestrel", "Wren", "Shrike"];
    private static readonly string[] Armour = ["Suit", "Pants", "Gloves", "Helmet", "Weapon"];

    [WindowFact]
    public void EveryModelHasAContactSheetAndEveryPilotStripsOfHerMotions()
    {
        Assert.Null(Display.Problem);
        List<string> pictures = [];
        pictures.AddRange(
            Draw(
                ["--views", "25"],
                (
                    "Pilots_Looks",
                    string.Join(
                        ',',
                        Pilots.SelectMany(pilot => new[] { 1, 2, 3 }.Select(look => Dressed(pilot, look, look)))
                    )
                ),
                (
                    "Pilots_Costumes",
                    string.Join(',', Pilots.SelectMany(pilot => new[] { 1, 2 }.Select(n => Costumed(pilot, n))))
                ),
                ("Chorus", "Mon_*,Boss_*"),
                ("Props_AUnit_Nova", "Prop_*,AUnit_*,Nova_*"),
                ("Drones", "Drone_*"),
                ("Ships", "Ship_*")
            )
        );
        // The look stays at 1 while the face and hair change, which gives nine subjects: three
        // variants for each of three pilots.
        pictures.AddRange(
            Draw(
                ["--views", "0", "--focus", "1.58,0.5"],
                (
                    "Pilots_Faces",
                    string.Join(',', Pilots.SelectMany(pilot => new[] { 1, 2, 3 }.Select(n => Dressed(pilot, 1, n))))
                )
            )
        );
        pictures.AddRange(
            Draw(["--views", "0"], ("Icons", "Icon_*"), ("Pictures", "Loading_*,BG_Episode*,Portrait_*,Chr_*"))
        );
        foreach (string pilot in Pilots)
        {
            pictures.AddRange(
                Draw(
                    ["--motion", "Run,Attack_1,Attack_2,Attack_3,Attack_4"],
                    ($"{pilot}_Run_Attacks", Dressed(pilot, 2, 1))
                )
            );
            pictures.AddRange(
                Draw(
                    ["--motion", "Skill_1,Skill_2,Skill_3,Skill_4,ComboSkill_1"],
                    ($"{pilot}_Skills", Dressed(pilot, 3, 1))
                )
            );
        }
        pictures.AddRange(
            Draw(
                ["--views", "200", "--pitch", "22", "--focus", "1,34"],
                ("Map_Canyon", "Map_Canyon"),
                ("Map_Foundry", "Map_Foundry"),
                ("Map_Skyport", "Map_Skyport"),
                ("Map_Orbit", "Map_Orbit")
            )
        );
        pictures.AddRange(
            Draw(
                [],
                (
                    "Lobby",
                    $"Set_Lobby|{Dressed("Kestrel", 2, 1)}@0,0,180|Drone_Pip@-1.35,-0.5,162|Drone_Rivet@1.35,-0.5,198"
                ),
                ("CharacterSelect", $"Set_CharacterSelect|{Dressed("Shrike", 3, 1)}@0,0,180")
            )
        );
        pictures.AddRange(
            Draw(
                ["--views", "0", "--pitch", "30", "--focus", "1,11"],
                ("Battle_Canyon", $"Map_Canyon|{Dressed("Kestrel", 2, 1)}@0,0,20|{Foes}"),
                ("Battle_Foundry", $"Map_Foundry|{Dressed("Wren", 2, 2)}@0,0,20|{Foes}"),
                ("Battle_Skyport", $"Map_Skyport|{Dressed("Shrike", 3, 3)}@0,0,20|{Foes}")
            )
        );

        foreach (string picture in pictures)
        {
            using var bitmap = SKBitmap.Decode(picture);
            // Counting stops at the 64th distinct colour, so a rich picture is not searched to its
            // end, and one with 63 or fewer fails.
            Assert.True(bitmap.Pixels.Distinct().Take(64).Count() == 64, $"{picture} is nearly blank");
        }
    }

    /// <summary>A pack of the Chorus in front of the pilot, and a drone at her side.</summary>
    private const string Foes =
        "Drone_Pip@-1.4,-1|Mon_Skitter@-3,7,200|Mon_Skitter@1.5,8.5,190|Mon_Sentry@4,11,200|Mon_Bulwark@-1,12,180"
        + "|Mon_Ravager@-6,13,160|Mon_Wasp@3,6,200";

    /// <summary>
    /// Each Prepend goes before the last, so the body comes first, then face, hair and armour.
    /// Dressed("Wren", 2, 1) begins Pilot_Wren+Wren_Face_1+Wren_Hair_1+Wren_Suit_2 and ends with
    /// Wren_Weapon_2: the look numbers the armour, the variant the face and hair.
    /// </summary>
    private static string Dressed(string pilot, int look, int variant) =>
        string.Join(
            '+',
            Armour
                .Select(part => $"{pilot}_{part}_{look}")
                .Prepend($"{pilot}_Hair_{variant}")
                .Prepend($"{pilot}_Face_{variant}")
                .Prepend($"Pilot_{pilot}")
        );

    /// <summary>
    /// A costume stands in for suit, pants, gloves and helmet, but not for the weapon. Hair and
    /// weapon run one number ahead, so costume 1 comes with Wren_Hair_2 and Wren_Weapon_2.
    /// </summary>
    private static string Costumed(string pilot, int costume) =>
        $"Pilot_{pilot}+{pilot}_Face_1+{pilot}_Hair_{costume + 1}+{pilot}_Costume_{costume}+{pilot}_Weapon_{costume + 1}";

    /// <summary>Runs the preview once for all the subjects, and returns the pictures that it wrote.</summary>
    private static string[] Draw(string[] options, params (string Picture, string Subjects)[] sheets)
    {
        // One prefix serves the whole call, so scenes and models must not be mixed in it: a single
        // sheet that starts with neither Map_ nor Set_ turns all of them into models.
        bool scenes = sheets.All(sheet => sheet.Subjects.StartsWith("Map_") || sheet.Subjects.StartsWith("Set_"));
        string prefix = scenes ? "scenes:" : "models:";
        // The output names and the subjects are matched by position, so both are taken from the
        // sheets in the same order. Each list item reaches the program as one argument, so the
        // bars, commas and asterisks need no quoting.
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Preview,
                .. options,
                "--out",
                string.Join(',', sheets.Select(sheet => Folder + sheet.Picture)),
                .. sheets.Select(sheet => prefix + sheet.Subjects),
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var run = Process.Start(start)!;
        // Both streams are read while the preview runs. If one were left unread, its pipe could
        // fill and block the preview until the patience ran out.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(Patience), "the preview did not finish");
        // The message is put together even when the run succeeded, so this line also waits for
        // both streams to end.
        Assert.True(run.ExitCode == 0, errors.Result + output.Result);
        return [.. sheets.Select(sheet => Tour.FileOf("World/" + sheet.Picture))];
    }

    /// <summary>
    /// The preview is looked up under the same build folder name as these tests: from
    /// /bin/Journeys/debug/ the path becomes /bin/Preview/debug/Ironlark.Preview.dll. It must have
    /// been built there beforehand, as nothing here builds it.
    /// </summary>
    private static string Preview =>
        Path.GetFullPath(
            Path.Combine(
                AppContext.BaseDirectory,
                "../../Preview",
                new DirectoryInfo(AppContext.BaseDirectory).Name,
                "Ironlark.Preview.dll"
            )
        );
}
