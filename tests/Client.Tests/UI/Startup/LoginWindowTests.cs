namespace Ironlark.Client.Tests;

/// <summary>The developers' sign-in window, on its real layout.</summary>
public sealed class LoginWindowTests() : FlowStage("startup")
{
    /// <summary>
    /// The window shows nothing but its input and its two buttons, takes an id of any length as typed, and its back
    /// button leaves it open.
    /// </summary>
    [Fact]
    public void TheSignInTakesAnIdOfAnyLengthAndItsBackButtonKeepsItOpen()
    {
        string id = new string('a', 70) + "@test";
        Flow.Open<zelGUILogic_LoginWindow>(login => login.DoShow()).Run();
        Run();

        TypeText(id);
        Tap("Back_Btn");

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLoginWindow")!.Node;
        Assert.Contains("FrmLoginWindow", Shown);
        Assert.Equal(id, window.FindDeep("Input_Label")!.Require<TextInput>().Value);
        // Beside the id, only the buttons' captions are shown: the dialog has no title.
        Assert.Equal(
            ["Back_Btn", "Input_Label", "Okay_Btn"],
            window
                .GetAllInChildren<Label>()
                .Where(label => label.Node.ActiveInHierarchy && label.Text != "")
                .Select(label => OwnerOf(label.Node))
                .Distinct()
                .Order()
        );
    }

    private static string OwnerOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Name is "Back_Btn" or "Okay_Btn" or "Input_Label")
                return at.Name;
        }
        return node.Name;
    }
}
