using System.CommandLine;
using Ironlark.Desktop;
using Ironlark.Host;
using Ironlark.Preview;

var names = new Argument<string[]>("layouts")
{
    Description =
        $"Screens or items. A+B draws both in one picture; '{Easel.SpriteSheet}:Icon' draws the sprites named so.",
    Arity = ArgumentArity.OneOrMore,
};
var show = new Option<string>("--show") { Description = "Nodes to switch on, parted by commas." };
var hide = new Option<string>("--hide") { Description = "Nodes to switch off." };
var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 720 };

var command = new RootCommand("Draws layouts with their samples to artifacts/previews.") { names, show, hide, height };
command.SetAction(given =>
{
    try
    {
        using var window = GameWindow.Open(given.GetValue(height) * 16 / 9, given.GetValue(height));
        var easel = new Easel(
            window,
            Values.Words(given.GetValue(show) ?? ""),
            Values.Words(given.GetValue(hide) ?? "")
        );
        foreach (string name in given.GetValue(names)!)
            Console.WriteLine(easel.Draw(name));
        return 0;
    }
    catch (Exception error) when (error is ContentException or StartupException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return VirtualDisplay.IsNeeded ? VirtualDisplay.RunAgain(args) : command.Parse(args).Invoke();
