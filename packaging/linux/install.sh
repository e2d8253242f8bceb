#!/bin/sh
# Installs RoadCrew for the current user from a published linux-x64 folder: the game in
# ~/.local/bin, its menu entry and its icons. PREFIX=/some/where installs there instead.
# Run it from anywhere: sh install.sh
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
prefix="${PREFIX:-$HOME/.local}"

install -D -m 755 "$here/roadcrew" "$prefix/bin/roadcrew"
for png in "$here"/icons/roadcrew-*.png; do
    size="${png##*-}"
    size="${size%.png}"
    install -D -m 644 "$png" "$prefix/share/icons/hicolor/${size}x${size}/apps/roadcrew.png"
done
# The menu starts the game by its full path: ~/.local/bin is not on every desktop session's PATH.
# A path with a space (or another character the entry format reserves) goes in quotes, with the
# four it escapes inside quotes escaped, their backslash doubled as its strings want.
game="$prefix/bin/roadcrew"
case "$game" in
    *[!A-Za-z0-9/._+-]*) exec_line="Exec=\"$(printf '%s' "$game" | sed 's/[\\"`$]/\\\\&/g')\"" ;;
    *) exec_line="Exec=$game" ;;
esac
mkdir -p "$prefix/share/applications"
while IFS= read -r line; do
    case "$line" in
        Exec=roadcrew) printf '%s\n' "$exec_line" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/roadcrew.desktop" >"$prefix/share/applications/roadcrew.desktop"
chmod 644 "$prefix/share/applications/roadcrew.desktop"

if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$prefix/share/applications" || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
fi
echo "RoadCrew installed: $prefix/bin/roadcrew (remove it, $prefix/share/applications/roadcrew.desktop and the roadcrew.png icons to uninstall)"
