/*
 * Carries results out of the intro's coroutines, which as iterators can return no value and take
 * no ref or out parameters. The caller passes an object in, the step writes to it, and the caller
 * reads it back.
 */
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class Main_Intro
{
    public class SplashEventArgs
    {
        public bool Cancel;
    }

    public class PlatformEventArgs
    {
        public bool Cancel;
        public string ErrorMessage = "";
    }

    public class LoginEventArgs
    {
        public bool Cancel;
        public string ErrorMessage = "";
    }

    public class VersionInfoEventArgs
    {
        public bool Cancel;
        public string Message = "";
        public bool DownloadRequire;
    }

    public class TablePatchInfoEventArgs
    {
        public bool Cancel;
        public string Message = "";
        /// <summary>
        /// Forms the folder between the server's prefix and the file name in each table's download
        /// address.
        /// </summary>
        public string Version = "";
        public TableFileInfoCollection TableFileInfo = [];
    }

    public class PatchEventArgs(Canvas? canvas)
    {
        public bool Cancel;
        public string Message = "";
        public Canvas? Canvas = canvas;
    }

    /// <summary>
    /// Read while its step still runs, so success needs its own flag beside Canceled.
    /// </summary>
    public class PatchInnerEventArgs(string url, Canvas? canvas)
    {
        public string URL = url;
        public bool Completed;
        public bool Canceled;
        public Canvas? Canvas = canvas;
    }
}
