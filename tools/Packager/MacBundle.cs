/*
 * Composes in memory the UTF-8 property list from which macOS learns the application's name,
 * version, executable and icon.
 */
using System.Text;

namespace LastLine.Packager;

/// <summary>The Info.plist that makes a folder a macOS application named Last Line with the game's icon.</summary>
public static class MacBundle
{
    /// <summary>
    /// InfoPlist writes this name into CFBundleIconFile, so the icon must be stored in the bundle
    /// under the same name.
    /// </summary>
    public const string IconFile = "LastLine.icns";
    public const string BundleIdentifier = "games.lastline.desktop";

    /// <summary>
    /// The closing quotes set the indentation stripped from each line, so the XML declaration
    /// starts at the first byte, as XML requires. The one version fills both version keys.
    /// </summary>
    public static byte[] InfoPlist(string version, string executable) => Encoding.UTF8.GetBytes($"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Last Line</string>
          <key>CFBundleDisplayName</key><string>Last Line</string>
          <key>CFBundleIdentifier</key><string>{BundleIdentifier}</string>
          <key>CFBundleVersion</key><string>{version}</string>
          <key>CFBundleShortVersionString</key><string>{version}</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleExecutable</key><string>{executable}</string>
          <key>CFBundleIconFile</key><string>{IconFile}</string>
          <key>LSMinimumSystemVersion</key><string>12.0</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """);
}
