/*
 * Feeds the build one mistake at a time and checks that it reports exactly one error, with a
 * helpful reason and the place of the mistake. Each case makes its own workshop, writes one bad
 * file, builds and compares the error's reason and Place. The mistake stands on a fixed line of
 * its file, which is how one assertion can serve all cases of a test.
 */
namespace Ironlark.ContentBuild.Tests;

public sealed class MistakeTests
{
    [Theory]
    [InlineData("<label colour='red' />", "unknown attribute 'colour'; did you mean 'color'?")]
    [InlineData("<lable />", "did you mean 'label'?")]
    [InlineData("<label style='shouty' />", "unknown style 'shouty'")]
    [InlineData("<label color='puce' />", "unknown colour 'puce'")]
    [InlineData("<label text='@Greting' />", "did you mean '@Greeting'?")]
    [InlineData("<label text='@8' />", "unknown text '@8'")]
    [InlineData("<label font-size='18' />", "at least 22")]
    [InlineData("<sprite src='Dott' />", "unknown image 'Dott'")]
    [InlineData("<button text='Go' lable='Caption' />", "unknown attribute 'lable'")]
    [InlineData("<button><in part='halo' /></button>", "no part 'halo'")]
    [InlineData("<row gap='1'><space width='500' /><space width='500' /></row>", "need 1001 units")]
    [InlineData("<group><Widget /><TweenAlpha Span='1' /></group>", "unknown field of TweenAlpha 'Span'")]
    [InlineData("<group><Widget /><TweenAlpha Duration='soon' /></group>", "'soon' is not a valid Single")]
    [InlineData("<group><TweenAlpha From='0' To='1' Duration='1' /></group>", "the fade has nothing to fade")]
    [InlineData("<group><Toggle On='Nowhere' /></group>", "unknown node 'Nowhere'")]
    [InlineData("<group name='A'><ProgressBar Foreground='A' /></group>", "'A' has no Graphic")]
    [InlineData("<label name='{n}' />", "unknown variable 'n'")]
    [InlineData("<include item='Item' />", "contains itself")]
    [InlineData("<label name=Bare />", "unexpected token")]
    public void A_bad_layout_is_reported_with_its_file_and_line(string markup, string reason)
    {
        using var workshop = new Workshop();
        workshop.Write("windows/Test/Bad.xml", $"<item name='Item' size='1000 400'>\n\n{markup}\n</item>");

        // Single also fails when one mistake sets off further errors, so a follow-up message
        // counts as a failure. In the row case the widths and the gap make 500 + 1 + 500 = 1001,
        // one more than the item has.
        var error = Assert.Single(workshop.Build().Errors);

        Assert.Contains(reason, error.Reason);
        Assert.Equal(new Place(workshop.PathOf("windows/Test/Bad.xml"), 3), error.Place);
    }

    [Theory]
    [InlineData("texts/Zed.csv", "id,name,english\n7,Other,Again", "the id 7 is already defined at Test.csv:2")]
    [InlineData("texts/Zed.csv", "id,name,english\n,Greeting,Again", "the name Greeting is already defined")]
    [InlineData(
        "art/sprites/Zed/A.svg",
        "<svg>\n<symbol id='Dot' viewBox='0 0 4 4'><circle r='9' /></symbol></svg>",
        "'Dot' is already"
    )]
    [InlineData("art/sprites/Zed/A.svg", "<svg>\n<symbol id='Blank' viewBox='0 0 4 4' /></svg>", "draws nothing")]
    [InlineData(
        "templates/A.xml",
        "<templates bundle='a'>\n<template name='A' layer='Nope' /></templates>",
        "unknown layer"
    )]
    [InlineData(
        "templates/A.xml",
        "<templates bundle='a'><template name='A' />\n<template name='a' /></templates>",
        "already holds"
    )]
    public void Other_bad_content_is_too(string file, string text, string reason)
    {
        using var workshop = new Workshop();
        workshop.Write(file, text);

        var error = Assert.Single(workshop.Build().Errors);

        Assert.Contains(reason, error.Reason);
        Assert.Equal(new Place(workshop.PathOf(file), 2), error.Place);
    }
}
