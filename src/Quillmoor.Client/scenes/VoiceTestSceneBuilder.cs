/*
 * Lays out the voice test screen and wires it to a TestLiveKitController, which does the actual
 * work. Build gets the frame from ScreenShell, attaches the controller to its root, and then fills
 * the controller's properties as it creates the sign-in card, room card, status line, talk row and
 * participant list. Rows of the list are not built up front: the controller receives
 * ParticipantRow as a factory.
 */
using Quillmoor.Core.App;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Layout;
using Quillmoor.Lobby.Services;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>The voice test screen: sign-in, the room's address, push-to-talk and who is in the room.</summary>
public static class VoiceTestSceneBuilder
{
    public const string SceneName = "VoiceTestScene";

    public static void Build(Scene scene)
    {
        var shell = ScreenShell.Create(scene, "VoiceTestScreen");
        // Attached before any widget exists, so its references are filled in one by one below and
        // are complete only when Build returns.
        var test = shell.Root.AddComponent<TestLiveKitController>();
        // The first configured server wins; the default is used only when the list is empty.
        var backend = AppOptions.Current.ServerUrls.Count > 0 ? AppOptions.Current.ServerUrls[0] : AppOptions.DefaultServer;
        // Both properties get the same address, so the choice between them makes no difference on
        // this screen.
        test.BackendOutsidePhone = backend;
        test.BackendInsideEditor = backend;

        var column = Kit.Column(shell.Content, "Column", Spacing.L);
        column.Rect.Stretch(Spacing.Screen, Spacing.XL, Spacing.Screen, Spacing.L);
        Kit.Text(column, "Title", "آزمایش صدا", TextKind.Title, Palette.Gold, TextAlign.Center);

        var signIn = Kit.Card(column, "SignInCard");
        test.UsernameInput = Kit.LabeledField(signIn, "UsernameInput", "نام کاربری", "username", direction: BidiDirection.LeftToRight);
        test.PasswordInput = Kit.LabeledField(signIn, "PasswordInput", "رمز عبور", "••••••", InputContentType.Password, BidiDirection.LeftToRight);
        test.LoginButton = Kit.Button(signIn, "LoginButton", "ورود");
        signIn.AddComponent(new Form { DefaultButton = test.LoginButton });

        var room = Kit.Card(column, "RoomCard");
        test.WssServerText = Kit.LabeledField(room, "WssServerText", "نشانی سرور صدا", "ws://…", direction: BidiDirection.LeftToRight);
        // Prefilled with the relay address derived from the chosen backend, in a field so that it
        // can be changed before connecting.
        test.WssServerText.Text = VoiceServerSettings.RelayUrlOf(backend);
        var actions = Kit.Row(room, "RoomActions", Spacing.M);
        actions.GetComponent<StackLayout>()!.CrossAlign = Alignment.Stretch;
        test.ConnectButton = Kit.Size(Kit.Button(actions, "ConnectButton", "اتصال به اتاق"), height: Sizes.Button, flexibleWidth: 1);
        test.LeaveButton = Kit.Size(Kit.Button(actions, "LeaveButton", "خروج از اتاق", ButtonKind.Secondary), height: Sizes.Button, flexibleWidth: 1);

        test.StatusText = Kit.LatinLine(column, "StatusText", "", TextKind.Body, Palette.TextMuted);
        test.StatusText.Align = TextAlign.Center;

        var talk = Kit.Row(column, "TalkRow", Spacing.L);
        test.MicButton = Kit.Size(Kit.Button(talk, "MicButton", "ON", ButtonKind.Primary, "mic"), 280, Sizes.Button);
        test.LocalMicVolumeSlider = Kit.Size(Kit.Slider(talk, "LocalMicVolumeSlider"), height: 64, flexibleWidth: 1);
        // The slider takes no input; its value is there to be set from code.
        test.LocalMicVolumeSlider.Interactable = false;
        // A meter, not a control: the level shows as the fill alone.
        test.LocalMicVolumeSlider.Handle?.SetActive(false);

        var people = Kit.Card(column, "ParticipantsCard", Spacing.S);
        // This card takes the height the other blocks leave free.
        Kit.Size(people, flexibleHeight: 1);
        Kit.Text(people, "ParticipantsTitle", "حاضران اتاق", TextKind.Heading);
        // The object is kept, not the label, so the whole line can be switched on and off.
        test.EmptyListText = Kit.Text(people, "ParticipantsEmpty", "هنوز کسی در اتاق نیست.", TextKind.Body, Palette.TextMuted).GameObject;
        test.ParticipantListContent = Kit.Column(people, "ParticipantList", Spacing.S);
        // Passes the method itself; each call with the list as its argument adds one new row.
        test.ParticipantItemTemplate = ParticipantRow;
    }

    /// <summary>One participant: the speaking light and the user name.</summary>
    private static GameObject ParticipantRow(GameObject list)
    {
        // Only the row object is returned, so the light and the name have to be looked up by their
        // object names, "SpeakingIndicator" and "NameText". Renaming either one means changing the
        // code that looks it up.
        var row = Kit.Row(list, "Participant", Spacing.M);
        Kit.Size(row, height: 72);
        var light = Kit.Fill(Kit.Object(row, "SpeakingIndicator"), Palette.SlateLight);
        light.Circle = true;
        Kit.Size(light, 32, 32);
        Kit.Size(Kit.LatinLine(row, "NameText", ""), flexibleWidth: 1);
        return row;
    }
}
