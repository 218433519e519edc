/*
 * Parses the command line and draws each named subject in one shared window, printing a line for
 * each picture. A subject's prefix decides whether Studio, Location or Easel draws it. The action
 * is only registered here and runs when the last statement invokes the command, whose result
 * becomes the exit code.
 */
using System.CommandLine;
using Ironlark.Desktop;
using Ironlark.Host;
using Ironlark.Preview;

var names = new Argument<string[]>("layouts")
{
    Description =
        $"Screens or items. A+B draws both in one picture; '{Easel.SpriteSheet}:Icon' draws the sprites named so; '{Studio.Prefix}A+B,C' draws models; '{Location.Prefix}Map' a scene.",
    Arity = ArgumentArity.OneOrMore,
};
var show = new Option<string>("--show") { Description = "Nodes to switch on, parted by commas." };
var hide = new Option<string>("--hide") { Description = "Nodes to switch off." };
var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 720 };

var motions = new Option<string>("--motion")
{
    Description = "Motions of the models: a strip of each, or one pose as 'Run@0.2'.",
};
var views = new Option<string>("--views") { Description = "Degrees around the models to look from, parted by commas." };
var pitch = new Option<float>("--pitch")
{
    Description = "Degrees to look down at the models.",
    DefaultValueFactory = _ => 6,
};
var focus = new Option<string>("--focus") { Description = "The height to look at and the span to show: '1.6,0.4'." };
var output = new Option<string>("--out")
{
    Description =
        "The name of the models' picture, below artifacts/previews; several, parted by commas, go to the subjects in turn.",
    DefaultValueFactory = _ => "Models",
};

var command = new RootCommand("Draws layouts and models to artifacts/previews.")
{
    names,
    show,
    hide,
    height,
    motions,
    views,
    pitch,
    focus,
    output,
};
command.SetAction(given =>
{
    try
    {
        // The width follows from the height at 16:9, so 720 gives 1280. Multiplying before
        // dividing matters in whole numbers, since 16 / 9 alone would be 1.
        using var window = GameWindow.Open(given.GetValue(height) * 16 / 9, given.GetValue(height));
        // The lists of nodes to show and hide reach only the easel; models and scenes ignore them.
        var easel = new Easel(
            window,
            Values.Words(given.GetValue(show) ?? ""),
            Values.Words(given.GetValue(hide) ?? "")
        );
        // Split yields at least one name. Subjects beyond the last name reuse it: with "P,Q", a
        // third subject is also written to Q.
        string[] pictures = given.GetValue(output)!.Split(',');
        foreach (var (i, name) in given.GetValue(names)!.Index())
        {
            // With several pictures named, each subject gets its own.
            string picture = pictures[Math.Min(i, pictures.Length - 1)];
            // Built for every subject, even a layout, because the location below copies its parsed
            // views, pitch and focus.
            var studio = new Studio(window, Values.Words(given.GetValue(motions) ?? ""), picture)
            {
                // Without --focus the value stays null, and Studio and Location then choose their
                // own framing.
                Views = Values.Parse<float[]>(given.GetValue(views) ?? "", default),
                Pitch = given.GetValue(pitch),
                Focus = given.GetValue(focus) is { } text ? Values.Parse<Vector2>(text, default) : null,
            };
            var location = new Location(window, picture)
            {
                Views = studio.Views,
                Pitch = studio.Pitch,
                Focus = studio.Focus,
            };
            // The prefix is cut off before drawing, except for the sprite sheet's, which goes to
            // the easel whole because Compile reads it there.
            Console.WriteLine(
                name.StartsWith(Studio.Prefix) ? studio.Draw(name[Studio.Prefix.Length..])
                : name.StartsWith(Location.Prefix) ? location.Draw(name[Location.Prefix.Length..])
                : easel.Draw(name)
            );
        }
        return 0;
    }
    catch (Exception error) when (error is ContentException or StartupException)
    {
        // The first failure ends the run: later subjects are not drawn, while pictures already
        // saved remain. Other kinds of exception are not caught here.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
// Where a virtual display is needed, the arguments are handed to RunAgain and not parsed here.
return VirtualDisplay.IsNeeded ? VirtualDisplay.RunAgain(args) : command.Parse(args).Invoke();
