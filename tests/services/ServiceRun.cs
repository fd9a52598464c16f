using Content;
using Corvaly;
using Device;

namespace Tests;

/// <summary>Takes a <see cref="TestRun"/> through the framework's two set-up sequences, on an empty screen.</summary>
static class ServiceRun
{
    extension(TestRun run)
    {
        public TestRun On(Func<DeviceProfile, DeviceProfile> phone)
        {
            Phone.Profile = phone(Phone.Profile);
            return run;
        }

        /// <summary>The title set-up is only started, since it may stop at a dialog.</summary>
        public Task BeginSetUp()
        {
            GameContent.Register();
            Scenes.Active.Add(Ui.Root());
            run.Await(ServiceLocator.Get<GFSetupService>().SetupAppBootstrapAsync());
            return ServiceLocator.Get<GFSetupService>().SetupAppTitleAsync();
        }

        public TestRun SetUp()
        {
            run.Await(run.BeginSetUp());
            run.Frames(5);
            return run;
        }

        public T Open<T>() where T : Dialog
        {
            var dialog = run.Await(ServiceLocator.Get<DialogService>().LoadDialogAsync<T>())!;
            run.Await(dialog.ShowAsync(DialogCompletionTiming.ShowingFinished));
            return dialog;
        }

        /// <summary>The arguments of each journalled call of that name, as in <c>run.ArgumentsOf("tenjin.event")</c>.</summary>
        public List<string> ArgumentsOf(string call) =>
            [.. run.Calls.Where(line => line.StartsWith($"{call}(")).Select(line => line[(call.Length + 1)..^1])];
    }
}

/// <summary>A web whose answers a test chooses. An address that it does not know goes on to the usual one.</summary>
sealed class ScriptedWeb(Func<string, string?> answer) : IWeb
{
    readonly IWeb usual = Outside.Web;

    public Task<byte[]?> GetAsync(string address) =>
        answer(address) is { } text ? Task.FromResult<byte[]?>(System.Text.Encoding.UTF8.GetBytes(text)) : usual.GetAsync(address);
}
