/*
 * Checks when the keyed texts of a form are filled from the localization table. The builder makes
 * a form with a visible and an inactive text, both reading "template" until they are localised, so
 * an untouched text is easy to tell apart. Tests swap the table with SetTexts, change the
 * language, and then reopen the form, push a notification or call ReLocalization to see which step
 * updates the texts. Table and language are changed separately, and neither change alone rewrites
 * a text.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class FormLocalizationTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public FormLocalizationTests()
    {
        m_World.Factory.Builders[UIWorld.PathOf(UIFormId.HelpForm)] = () =>
        {
            var root = new SceneObject("HelpForm(Clone)", isRect: true);
            SceneObject title = TemplateNodes.Node("Title", root, new Vector2(400f, 80f));
            TemplateNodes.Text(title, "template", 40f, Engine.Rendering.Color.White);
            title.AddComponent(new UILocalization("Help.Title"));
            SceneObject hidden = TemplateNodes.Node("Hidden", root, new Vector2(400f, 80f));
            TemplateNodes.Text(hidden, "template", 40f, Engine.Rendering.Color.White);
            hidden.AddComponent(new UILocalization("Help.Hidden"));
            // The inactive text must be localised too, or it would show its template wording once
            // something activates it.
            hidden.SetActive(false);
            root.AddComponent(new TestForm());
            return root;
        };
        SetTexts("Help", "Hidden help");
    }

    public void Dispose() => m_World.Dispose();

    private void SetTexts(string title, string hidden)
    {
        // Clearing the table first leaves each key with just the new text, which stands in for
        // loading another language's dictionary.
        m_World.Localization.RemoveAllRawStrings();
        m_World.Localization.AddRawString("Help.Title", title);
        m_World.Localization.AddRawString("Help.Hidden", hidden);
    }

    private TestForm Open()
    {
        UiManager.Instance.OpenUIForm(UIFormId.HelpForm);
        m_World.Frame();
        return (TestForm)UIExtension.GetUIForm(m_World.UI, UIFormId.HelpForm)!.Logic;
    }

    private static string TextOf(TestForm form, string path) => form.SceneObject.Find(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void KeyedTextsInactiveOnesIncludedAreSetAtInitAndAgainOnOpenAfterALanguageSwitch()
    {
        TestForm form = Open();
        Assert.Equal(("Help", "Hidden help"), (TextOf(form, "Title"), TextOf(form, "Hidden")));

        form.Close(true);
        SetTexts("도움말", "숨김");
        m_World.Localization.Language = Language.Korean;
        // Changing the table and the language leaves the closed form's text as it was; the new
        // wording arrives with the next open.
        Assert.Equal("Help", TextOf(form, "Title"));
        form = Open();
        Assert.Equal(("도움말", "숨김"), (TextOf(form, "Title"), TextOf(form, "Hidden")));
    }

    [Fact]
    public void TheLanguageNotificationRelocalisesAnOpenFormAtOnce()
    {
        TestForm form = Open();
        SetTexts("Aide", "Aide cachée");
        m_World.Localization.Language = Language.French;
        // The form stays open here, so this notification is the trigger for the new text, with one
        // frame run before the check.
        QZNotification.Push(this, QZConstant.Notification.EID_UI_BASE, QZConstant.Notification.LANGUAGE, null);
        m_World.Frame();
        Assert.Equal("Aide", TextOf(form, "Title"));
    }

    [Fact]
    public void WhileTheLanguageIsUnsetNothingIsLocalised()
    {
        // Set before the form opens, so that neither the init nor the open pass replaces the
        // template text, although the table holds the key.
        m_World.Localization.Language = Language.Unspecified;
        TestForm form = Open();
        Assert.Equal("template", TextOf(form, "Title"));
    }

    [Fact]
    public void ALaterTextKeepsItsTemplateTextUntilRelocalisedAndAnEmptyKeyIsLogged()
    {
        using var log = new LogLines();
        TestForm form = Open();
        // This text joins the form after its init pass has already run, and that is what sets it
        // apart from Title and Hidden.
        SceneObject late = TemplateNodes.Node("Late", form.SceneObject, new Vector2(100f, 50f));
        TemplateNodes.Text(late, "template", 40f, Engine.Rendering.Color.White);
        var key = late.AddComponent(new UILocalization("Help.Title"));
        form.Close(true);
        // The language differs from the one at the first open, so reopening has a reason to
        // localise again; the late text must still be left out of that pass.
        m_World.Localization.Language = Language.German;
        form = Open();
        Assert.Equal("template", TextOf(form, "Late"));

        // An explicit call does reach the late text and gives it the table's value for Help.Title.
        form.ReLocalization();
        Assert.Equal("Help", TextOf(form, "Late"));
        key.SetKey("");
        Assert.Equal(1, log.Count("Key is null or empty!"));
    }
}
