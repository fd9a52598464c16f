# Sourced by ./play, ./playtest and tools/run-tests: builds what they start when a file that its build reads holds
# anything other than at the last good build, or when another command has since built over what they start. Asking the
# build whether anything changed takes seconds; reading the files takes a glance.

build_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# build_files PROJECT TEST...: finds, with TEST, the files that the build of PROJECT reads, the settings that the SDK,
# the package restore and the compiler find beside them, the scripts that say how to build, and the folders where it
# looks for them. Anything else in the tree (a picture that a script saved, a note, the tests but for theirs) is not
# looked at, nor the playtest tool for the game.
build_files() {
  local root=$build_root
  local unread=(-path "$root/artifacts" -o -path "$root/.git")
  [[ $1 == Tests ]] || unread+=(-o -path "$root/tests")
  [[ $1 == Playtest || $1 == Tests ]] || unread+=(-o -path "$root/tools/playtest")
  shift
  # A link to a folder above it leads back into the tree, which find sees and walks no further. What find complains of
  # (such a loop, a folder that may not be read) is not shown: readable_inputs tells what the build could not read.
  find -L "$root" \( "${unread[@]}" \) -prune -o \( -type d -o -path "$root/assets/*" -o -name '*.cs' \
    -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' -o -name .editorconfig -o -name .globalconfig \
    -o -iname global.json -o -iname nuget.config -o -iname Directory.Build.rsp -o -path "$root/play" \
    -o -path "$root/playtest" -o -path "$root/tools/build-if-changed.sh" \) \( "$@" \) 2>/dev/null || true
}

# build_inputs PROJECT: what build_files lists, one a line: a digest of what the file holds, then its path, so that no
# time a file is given back (a copy put back with its old time, another of the same size and time) hides a change.
# Links are followed to the file that they name; one that names nothing, or loops, is listed as the link and what it
# names.
build_inputs() {
  build_files "$1" -type f -exec sha1sum -- {} + -o -type l -printf '%p -> %l\n' | LC_ALL=C sort
}

# readable_inputs PROJECT: whether this user may read each file and folder that the build of PROJECT reads; if not, it
# names the first, as in the tree, and what to do. The build would stop at it too, in a stack trace of many lines.
readable_inputs() {
  local unreadable
  mapfile -t unreadable < <(build_files "$1" ! -type l \( ! -readable -o -type d ! -executable \) -print)
  ((${#unreadable[@]} > 0)) || return 0
  local first=${unreadable[0]#"$build_root"/} more=''
  ((${#unreadable[@]} == 1)) || more=" and $((${#unreadable[@]} - 1)) more"
  echo "$first$more may not be read by this user, and the build reads it: make it readable (chmod a+rX $first)," \
    "then start again." >&2
  return 1
}

# build_outputs BUILT: the files beside BUILT, which a script starts, as they stand: size, inode, the time of their last
# change (which no one can set back) and path. ./test, or a build by hand, may have built over them since.
build_outputs() {
  find "$(dirname "$1")" -printf '%s %i %C@ %P\n' 2>/dev/null | LC_ALL=C sort || true
}

# package_cached NAME VERSION: whether the package cache holds that version of the package.
package_cached() {
  [[ -d ${NUGET_PACKAGES:-$HOME/.nuget/packages}/${1,,}/${2,,} ]]
}

# pinned_packages_cached INPUTS: whether the package cache holds the version pinned in Directory.Packages.props of each
# package that the projects among INPUTS name. Packages pinned only for other projects, such as the tests', do not count.
pinned_packages_cached() {
  local line path name
  local -A pinned=()
  local pin='<PackageVersion Include="([^"]+)" Version="([^"]+)"' named='PackageReference Include="([^"]+)"'
  if [[ -f $build_root/Directory.Packages.props ]]; then
    while IFS= read -r line || [[ -n $line ]]; do
      [[ $line =~ $pin ]] && pinned[${BASH_REMATCH[1],,}]=${BASH_REMATCH[2]}
    done <"$build_root/Directory.Packages.props"
  fi
  while IFS= read -r path; do
    path=${path#*  }
    [[ -f $path && ($path == *.csproj || $path == *.props || $path == *.targets) ]] || continue
    while IFS= read -r line || [[ -n $line ]]; do
      [[ $line =~ $named ]] || continue
      name=${BASH_REMATCH[1],,}
      [[ -z ${pinned[$name]:-} ]] || package_cached "$name" "${pinned[$name]}" || return 1
    done <"$path"
  done <<<"$1"
}

# restored_packages_cached ASSETS: whether the package cache holds every package that the restore noted in ASSETS, the
# ones the project uses and those that its build downloads (the runtime and the compiler that compiles ahead), so that
# the next restore fetches none. Packages pinned for other projects, such as the tests', do not count.
restored_packages_cached() {
  local cache=${NUGET_PACKAGES:-$HOME/.nuget/packages} line name=''
  local path='"path": "([^"]+)"' named='"name": "([^"]+)"' version='"version": "\[([^],]+)'
  while IFS= read -r line || [[ -n $line ]]; do
    if [[ $line =~ $named ]]; then
      name=${BASH_REMATCH[1]}
    elif [[ -n $name && $line =~ $version ]]; then
      package_cached "$name" "${BASH_REMATCH[1]}" || return 1
      name=''
    elif [[ $line =~ $path && ${BASH_REMATCH[1]} != *proj ]]; then
      [[ -d $cache/${BASH_REMATCH[1]} ]] || return 1
    fi
  done <"$1"
}

# build_if_changed STAMP BUILT WHAT PROJECT CONFIGURATION COMMAND...: runs COMMAND, which builds BUILT from PROJECT in
# CONFIGURATION, unless the files that the build reads hold what STAMP lists, and the files beside BUILT stand as the
# build left them. WHAT names it for the message. The build itself makes anew what it made from other content
# (Directory.Build.targets), whoever built last; this only spares it the seconds of finding out that nothing changed.
build_if_changed() {
  local stamp=$1 built=$2 what=$3 project=$4 configuration=$5
  shift 5
  local inputs
  inputs=$(build_inputs "$project")
  if [[ -f $stamp && -f $built && $inputs$'\n'$(build_outputs "$built") == "$(<"$stamp")" ]]; then
    return 0
  fi

  readable_inputs "$project" || return 1
  # A fresh clone has no notes of a restore, and fetches nothing when the cache holds what is pinned, as another clone
  # leaves it. Once a restore has noted what it took, any of it missing from the cache (a new or emptied NUGET_PACKAGES)
  # is fetched again.
  local restored=$build_root/artifacts/obj/$project/project.assets.json
  if ! pinned_packages_cached "$inputs" || { [[ -f $restored ]] && ! restored_packages_cached "$restored"; }; then
    echo "Building $what; it first fetches its packages, which takes a minute or more." >&2
  else
    echo "Building $what." >&2
  fi

  # Only a build that finished leaves a stamp: one that failed or was killed may have written part of what it starts.
  # The list of inputs is taken before building, so that a file saved during the build counts as changed the next time.
  # A draft of a stamp older than a minute is one that a killed start left; a younger one may be another start's.
  rm -f "$stamp"
  mkdir -p "$(dirname "$stamp")"
  find "$(dirname "$stamp")" -maxdepth 1 -name "$(basename "$stamp").??????" -mmin +1 -delete 2>/dev/null || true
  local started log
  # The build's words go to a file rather than through a pipe: a build node that outlived its build would hold the pipe
  # open, and the start would wait for it for ever. From the root, where the SDK looks for the global.json that picks it.
  log=$(mktemp)
  if ! (cd "$build_root" && "$@" </dev/null >"$log" 2>&1); then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
  started=$(mktemp "$stamp.XXXXXX")
  echo "$inputs"$'\n'"$(build_outputs "$built")" >"$started"
  mv "$started" "$stamp"
}
