/*
 * Checks how mail parameters turn into a mailto link: first the escaping alone, then whole
 * commands run through ComponentCommand.Execute and stepped frames, and finally which parameter
 * lists are copied. The constructor puts a FakeLinkOpener into PlatformServices.Links so that
 * tests can read the opened links, and Dispose resets the services before the base class cleans
 * up.
 */
using Framework.Tests.Core;
using Orvalis.Core;
using Orvalis.Net.Mail;
using Platform;
using Platform.Links;

namespace Framework.Tests.Services;

[Collection(FrameworkHostCollection.Name)]
public sealed class SendMailCommandTests : HostTest
{
    private readonly FakeLinkOpener _links = new();

    public SendMailCommandTests()
    {
        PlatformServices.Links = _links;
    }

    public override void Dispose()
    {
        PlatformServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Raw &amp;, = or ? inside a text could be read as link syntax, so they are escaped too; é
    /// becomes its two UTF-8 bytes, C3 and A9.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1", "1%2B1")]
    [InlineData("end\n", "end%0A")]
    [InlineData("café", "caf%C3%A9")]
    [InlineData("x&body=y?z", "x%26body%3Dy%3Fz")]
    [InlineData("", "")]
    public void Escaping_form_encodes_with_spaces_as_percent_twenty(string text, string expected) =>
        Assert.Equal(expected, SendMailCommand.MyEscapeURL(text));

    [Fact]
    public void The_mail_link_holds_every_receiver_the_subject_and_each_body_line()
    {
        var mail = new SendMailCommandParams(["a@x.org", "b@x.org"], "Club report", ["Line one", "Line two"]);
        var command = ComponentCommand.Execute<SendMailCommand>(mail)!;
        Host.StepFrames(3);

        // Each receiver is followed by a comma and each body line by a newline, the last ones
        // included, hence the closing %2C and %0A.
        Assert.Equal(["mailto:a%40x.org%2Cb%40x.org%2C?subject=Club%20report&body=Line%20one%0ALine%20two%0A"],
            _links.Opened);
        // Opening the link does not finish the command, even after three frames.
        Assert.True(command.IsRunning);
    }

    [Fact]
    public void No_receivers_and_no_body_still_make_a_link()
    {
        ComponentCommand.Execute<SendMailCommand>(new SendMailCommandParams([], "Hi", []));
        Host.StepFrame();

        // Empty lists leave their parts blank, but the subject and body fields stay in the link.
        Assert.Equal(["mailto:?subject=Hi&body="], _links.Opened);
    }

    [Fact]
    public void A_wrong_argument_opens_nothing()
    {
        ComponentCommand.Execute<SendMailCommand>("not a mail");
        Host.StepFrames(2);

        Assert.Empty(_links.Opened);
        Assert.Empty(_links.Refused);
    }

    [Fact]
    public void The_list_form_copies_both_lists_and_the_single_receiver_form_keeps_the_body_list()
    {
        var receivers = new List<string> { "a@x.org" };
        var body = new List<string> { "one" };
        var copied = new SendMailCommandParams(receivers, "s", body);
        var single = new SendMailCommandParams("b@x.org", "s", body);
        // Both lists change after construction, which tells a copy from a shared reference.
        receivers.Add("c@x.org");
        body.Add("two");

        Assert.Equal(["a@x.org"], copied.ReceiverList);
        Assert.Equal(["one"], copied.BodyLines);
        Assert.Equal(["b@x.org"], single.ReceiverList);
        // The shared list means that this mail now also holds "two".
        Assert.Same(body, single.BodyLines);
    }
}
