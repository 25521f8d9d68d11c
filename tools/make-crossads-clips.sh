#!/usr/bin/env bash
# Regenerates the cross-promotion panel's clips from ffmpeg's own sources and drawing filters:
#   src/Haymaker/content/CrossAds/Preview/TumbleTower.mp4  the made-up game the --screen crossads-* previews promote
#   tests/Haymaker.Tests/CrossPromo/Fixtures/clip.mp4       one second of a moving test picture for the decode tests
# Needs ffmpeg with libx264 (apt-get install -y --no-install-recommends ffmpeg).
set -euo pipefail
cd "$(dirname "$0")/.."

font=$(fc-match -f '%{file}' 'sans:bold' 2>/dev/null || true)
text=""
if [ -n "$font" ]; then
    text=",drawtext=fontfile=${font}:text='TUMBLE TOWER':fontsize=34:fontcolor=white:borderw=4:bordercolor=0x1E2430:x=(w-text_w)/2:y=18"
fi

# Sky, grass with its darker edge, and a three-block tower that sways while its top block slides off and drops
# back in every two seconds; every shape has the game's dark outline.
block() { # x-expression y w h colour
    echo ",drawbox=x='$1-4':y=$2-4:w=$3+8:h=$4+8:color=0x1E2430:t=fill,drawbox=x='$1':y=$2:w=$3:h=$4:color=$5:t=fill"
}
sway="(200+8*sin(2*PI*t/2))"
slide="(200+8*sin(2*PI*t/2)+60*mod(t\,2))"
drop="(40+80*min(1\,mod(t\,2)*3))"
filters="drawbox=x=0:y=206:w=iw:h=64:color=0x7CCB5B:t=fill,drawbox=x=0:y=202:w=iw:h=8:color=0x4E9A3C:t=fill"
filters+=",drawbox=x=400:y=74:w=50:h=50:color=0x1E2430:t=fill,drawbox=x=404:y=78:w=42:h=42:color=0xFFC400:t=fill"
filters+=$(block "$sway" 150 80 52 0xFF8A00)
filters+=$(block "($sway+10)" 96 60 50 0x3DB2FF)
filters+="$(block "$slide" "'$drop'" 70 44 0xFFD23F)"
filters+="$text"

ffmpeg -hide_banner -loglevel error -y \
    -f lavfi -i "gradients=s=480x270:c0=0x7EC8FF:c1=0xD6F0FF:x0=0:y0=0:x1=0:y1=270:d=4:r=30" \
    -vf "$filters" -c:v libx264 -preset veryslow -crf 32 -pix_fmt yuv420p -an -movflags +faststart \
    src/Haymaker/content/CrossAds/Preview/TumbleTower.mp4

ffmpeg -hide_banner -loglevel error -y \
    -f lavfi -i "testsrc2=s=160x90:d=1:r=30" \
    -c:v libx264 -preset veryslow -crf 30 -pix_fmt yuv420p -an \
    tests/Haymaker.Tests/CrossPromo/Fixtures/clip.mp4

ls -l src/Haymaker/content/CrossAds/Preview/TumbleTower.mp4 tests/Haymaker.Tests/CrossPromo/Fixtures/clip.mp4
